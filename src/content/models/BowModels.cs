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
    public const string DrawClipName = "Draw";

    /// <summary>How large the bow is drawn in the hand: a little over half the hero's height from tip to tip.</summary>
    public const float Scale = 0.8f;

    // The tips of the hero's bow, and how far back (and a touch down) the string comes at full draw: to where
    // the draw clip puts his wrist, in front of his chin, so the string passes in front of his face.
    static readonly Vector3 Tip = new(0, 0.624f, -0.289f);
    static readonly Vector3 RestNock = new(0, 0, -0.289f);
    static readonly Vector3 DrawnNock = new(0, -0.01f, -0.58f);
    static readonly Vector3 WristFromNock = new(0.03f, -0.02f, -0.04f);

    /// <summary>The string pulled from rest (0) to full draw (1); scrub it with the hero's own draw.</summary>
    public static readonly AnimationClip Draw = new AnimationClip(DrawClipName, 1)
        .Move("Nock", new Key<Vector3>(0, RestNock), new Key<Vector3>(1, DrawnNock));

    public static SceneObject Build(Mesh wood)
    {
        var bow = new SceneObject("Bow");
        bow.Add(new MeshRenderer { mesh = wood, releaseMeshWithRenderer = true });
        var top = Point(bow, "Top", Tip);
        var bottom = Point(bow, "Bottom", Tip * new Vector3(1, -1, 1));
        var nock = Point(bow, "Nock", RestNock);
        var wrist = Point(nock.Object, "Hand Target", WristFromNock);
        var animator = bow.Add(new Animator());
        animator.AddClip(Draw);
        bow.Add(new BowString { top = top, nock = nock, bottom = bottom, line = bow.Add(new LineRenderer { width = 0.012f, startColor = Palette.String, endColor = Palette.String }) });
        bow.Add(new BowModel { animationPlayer = animator, target = wrist });
        return bow;
    }

    /// <summary>The nocking point on the string of a bow made by <see cref="Build"/>: where its arrow is loosed.</summary>
    public static Transform Nock(SceneObject bow) => bow.Transform.Find("Nock") ?? throw new ArgumentException($"'{bow.Name}' is not a bow", nameof(bow));

    // Where a bow sits in the left fist: the grip in the hand, turned so that with the arm out at the aim the
    // limbs stand upright and the string faces him.
    static readonly Vector3 GripInHand = new(0, -0.05f, 0.02f);
    static readonly Quaternion TurnInHand = Rotations.FromEuler(90, 0, 0);

    /// <summary>Sets a bow in the left hand at <paramref name="size"/> times the usual size.</summary>
    public static void Place(SceneObject bow, float size = 1)
    {
        bow.Transform.LocalPosition = GripInHand;
        bow.Transform.LocalRotation = TurnInHand;
        bow.Transform.LocalScale = new Vector3(Scale * size);
    }

    /// <summary>
    /// Where the drawing wrist belongs with the string drawn to <paramref name="draw"/>, for a bow of the usual
    /// size held in a left hand at <paramref name="hand"/> with <paramref name="handRotation"/>.
    /// </summary>
    public static Vector3 Wrist(float draw, Vector3 hand, Quaternion handRotation)
    {
        var inBow = (Vector3.Lerp(RestNock, DrawnNock, draw) + WristFromNock) * Scale;
        return hand + Vector3.Transform(GripInHand + Vector3.Transform(inBow, TurnInHand), handRotation);
    }

    /// <summary>Holds the draw at <paramref name="amount"/> (0 rest, 1 full).</summary>
    public static void Scrub(BowModel bow, float amount)
    {
        var state = bow.AnimationPlayer.IsPlaying(DrawClipName)
            ? bow.AnimationPlayer.BaseLayer.CurrentState!
            : bow.AnimationPlayer.Play(Draw);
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
