using System.Collections.Concurrent;
using System.Numerics;
using Merrowin.Platform.Animation;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Content.Animations;
using Vorlyn.Tavrin.Content.Hero;
using Vorlyn.Tavrin.Content.Models;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.Weapons;

namespace Vorlyn.Tavrin.Content.Enemies;

/// <summary>
/// An enemy on the humanoid rig: a skinned body whose parts each follow one bone, a capsule, the effect anchors,
/// a weapon holder in one hand, and the death fall. Each world gives the body; the rig scales it for its size.
/// </summary>
public static class EnemyRig
{
    /// <summary>
    /// Built once and shared, as a clip is only read. An enemy falls facing the hero, so straight back he would
    /// come to lie along the view that follows the hero, feet to the lens and arms spread, and read there as a man
    /// standing with his arms held out: he swings round as he goes down and lies across that view.
    /// </summary>
    internal static readonly AnimationClip Death = HumanoidClips.Death(turn: FallTurn);

    /// <summary>Degrees a falling enemy swings round from the line he faced along.</summary>
    internal const float FallTurn = 80;

    /// <summary>The radius of a plain enemy's body.</summary>
    public const float BodyRadius = 0.55f;

    public enum Hand
    {
        /// <summary>A club or an axe, swung with the right hand.</summary>
        Right,

        /// <summary>A bow, held in the left hand as the hero holds his.</summary>
        Left,
    }

    /// <summary>
    /// The bodies made so far for the models of the enemies built last, one for each look: every enemy of a look
    /// shares it, as the rest pose is the same for all and a body is only drawn, so a crowd costs one mesh on the
    /// CPU and one on the GPU instead of one each. Each world has a model of its own and its levels come in a
    /// row, so a model's bodies are let go once two others have been built since: the enemies that still show
    /// them keep them.
    /// </summary>
    static readonly ConcurrentDictionary<(string Model, object Look), Mesh> Bodies = new();

    /// <summary>The coarse bodies that cast the shadows, one for each look, shared by all its enemies.</summary>
    static readonly ConcurrentDictionary<(string Model, object Look), Mesh> CoarseBodies = new();

    static readonly Lock Gate = new();
    static (string? Last, string? One) models;

    /// <summary>Makes <paramref name="model"/> the last built, and lets go of the bodies of any model but the two last.</summary>
    static void Keep(string model)
    {
        lock (Gate)
        {
            if (model == models.Last)
                return;
            models = (model, models.Last);
            foreach (var cache in (ReadOnlySpan<ConcurrentDictionary<(string Model, object Look), Mesh>>)[Bodies, CoarseBodies])
            {
                foreach (var key in cache.Keys)
                {
                    if (key.Model != models.Last && key.Model != models.One)
                        cache.TryRemove(key, out _);
                }
            }
        }
    }

    /// <summary>
    /// The rig under a body built by <paramref name="body"/> from the bones' rest positions, scaled to
    /// <paramref name="scale"/> of the hero's height: once in full to be seen, once coarse to cast the shadow.
    /// Enemies of the same <paramref name="model"/> and <paramref name="look"/> (a value that tells its variants
    /// apart) share one body.
    /// </summary>
    public static SceneObject Build(string name, float scale, Hand weaponHand, string model, object look, Func<Vector3[], ModelDetail, Mesh> body)
    {
        Keep(model);
        var root = HumanoidSkeleton.Build(name: name);
        root.Layer = GameLayers.Enemy;
        var skeleton = root.Require<Skeleton>();
        var bones = new Transform[HumanBones.Count];
        var at = new Vector3[HumanBones.Count];
        for (var i = 0; i < bones.Length; i++)
        {
            bones[i] = skeleton[(HumanBone)i];
            at[i] = bones[i].Position;
        }
        var seen = Bodies.GetOrAdd((model, look), _ => body(at, ModelDetail.Full));
        var shadow = CoarseBodies.GetOrAdd((model, look), _ => body(at, ModelDetail.Coarse));
        var skin = root.Add(new SkinnedMeshRenderer { mesh = seen, shadowMesh = shadow });
        skin.Bind(bones);

        var animator = root.Add(new Animator());
        var holderBone = skeleton[weaponHand == Hand.Right ? HumanBone.RightHand : HumanBone.LeftHand];
        var holder = holderBone.Object.AddChild(new SceneObject("Weapon Holder"));
        holder.Transform.LocalPosition = new Vector3(0, -0.08f, 0.02f);
        var weaponHolder = holder.Add(new WeaponHolder());

        var collider = root.Add(new CapsuleCollider { Radius = BodyRadius, Height = 2f, Center = new Vector3(0, 1f, 0) });
        var fxRoots = root.Add(new EnemyFxRoots
        {
            head = Anchor(skeleton[HumanBone.Head], "Head Fx", new Vector3(0, 0.62f, 0)),
            body = Anchor(skeleton[HumanBone.Chest], "Body Fx", new Vector3(0, 0.05f, 0)),
            feet = Anchor(root.Transform, "Feet Fx", Vector3.Zero),
        });
        root.Transform.LocalScale = new Vector3(scale);
        root.Add(new EnemyModel
        {
            animationPlayer = animator,
            weaponHolder = weaponHolder,
            collider = collider,
            fxRoots = fxRoots,
            death = new ClipTransition(Death, FadeDuration: 0.12f),
            skinnedMesh = skin,
        });
        return root;
    }

    static Transform Anchor(Transform parent, string name, Vector3 offset)
    {
        var anchor = parent.Object.AddChild(new SceneObject(name));
        anchor.Transform.LocalPosition = offset;
        return anchor.Transform;
    }
}
