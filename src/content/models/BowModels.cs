using System.Numerics;
using Merrowin.Platform.Animation;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Views;

namespace Vorlyn.Tavrin.Content.Models;

/// <summary>
/// A bow that can be drawn: its wood, a string from tip to tip through a nocking point that its own "Draw" clip
/// pulls back, and the point by the nock where the drawing hand's wrist goes, so the fingers close on the string.
/// </summary>
public static class BowModels
{
    public const string DrawClip = "Draw";

    // The tips of the hero's bow, and how far back (and a touch up) the string comes at full draw.
    static readonly Vector3 Tip = new(0, 0.624f, -0.289f);
    static readonly Vector3 RestNock = new(0, 0, -0.289f);
    static readonly Vector3 DrawnNock = new(0, 0.02f, -0.62f);
    static readonly Vector3 WristFromNock = new(0.02f, 0.02f, -0.05f);

    public static SceneObject Build(Mesh wood)
    {
        var bow = new SceneObject("Bow");
        bow.Add(new MeshRenderer { mesh = wood, releaseMeshWithRenderer = true });
        var top = Point(bow, "Top", Tip);
        var bottom = Point(bow, "Bottom", Tip * new Vector3(1, -1, 1));
        var nock = Point(bow, "Nock", RestNock);
        var wrist = Point(nock.Object, "Hand Target", WristFromNock);
        var animator = bow.Add(new Animator());
        animator.AddClip(new AnimationClip(DrawClip, 1).Move("Nock", new Key<Vector3>(0, RestNock), new Key<Vector3>(1, DrawnNock)));
        bow.Add(new BowString { top = top, nock = nock, bottom = bottom, line = bow.Add(new LineRenderer { width = 0.012f, startColor = Palette.String, endColor = Palette.String }) });
        bow.Add(new BowModel { animationPlayer = animator, target = wrist });
        return bow;
    }

    /// <summary>Holds the draw at <paramref name="amount"/> (0 rest, 1 full).</summary>
    public static void Scrub(BowModel bow, float amount)
    {
        var state = bow.AnimationPlayer.IsPlaying(DrawClip)
            ? bow.AnimationPlayer.BaseLayer.CurrentState!
            : bow.AnimationPlayer.Play(DrawClip);
        state.Speed = 0;
        state.NormalizedTime = amount;
    }

    static Transform Point(SceneObject parent, string name, Vector3 at)
    {
        var point = parent.AddChild(name);
        point.Transform.LocalPosition = at;
        return point.Transform;
    }

    /// <summary>Runs the string from tip to nock to tip once the frame's poses are in place.</summary>
    sealed class BowString : Component
    {
        internal Transform top = null!;
        internal Transform nock = null!;
        internal Transform bottom = null!;
        internal LineRenderer line = null!;

        protected internal override void OnLateFrame() => line.SetPositions([top.Position, nock.Position, bottom.Position]);
    }
}
