using System.Numerics;
using Merrowin.Platform.Animation;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Input;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Bullets;
using Vorlyn.Tavrin.Content.Hero;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.Player;
using Vorlyn.Tavrin.Tests.Enemies;
using Vorlyn.Tavrin.Weapons;

namespace Vorlyn.Tavrin.Tests.Hero;

/// <summary>
/// The real hero and bows, shot by a pointer drag: the arrow leaves on the frame of the release, from where the
/// aim line starts and along it, so a foe the line shows as struck is struck.
/// </summary>
public sealed class ShotTests : EnemyKit
{
    static readonly Vector2 Press = new(540, 1100);

    readonly ScriptedPointer pointer;
    LineRenderer line = null!;
    float frame = 1f / 60;

    public ShotTests()
    {
        EnemiesSleep = true;
        pointer = new ScriptedPointer(engine.Input);
    }

    public static TheoryData<string> AllBows => [.. Bows.All.Select(b => b.Name)];

    public static TheoryData<string, int> BowsAtRates()
    {
        var data = new TheoryData<string, int>();
        foreach (var bow in Bows.All)
        {
            foreach (var fps in new[] { 30, 60, 144 })
                data.Add(bow.Name, fps);
        }
        return data;
    }

    static Template<Weapon> BowNamed(string name) => Bows.All.Single(b => b.Name == name);

    void Frames(float seconds)
    {
        for (var t = 0f; t < seconds; t += frame)
            engine.Step(frame);
    }

    /// <summary>Takes the bow, starts aiming (sweeping or not) and holds a full draw until the bow can shoot.</summary>
    void Draw(string bow, int fps, bool sweep)
    {
        frame = 1f / fps;
        hero.ChangeWeapon(container.InstantiateTemplate(BowNamed(bow)));
        line = hero.Object.GetInChildren<AimLine>()!.lineRenderer;
        Frames(0.1f);
        if (sweep)
            hero.StartRotating(Vector3.UnitZ);
        else
            hero.StartShooting(Vector3.UnitZ);
        Assert.True(RunUntil(() => hero.IsAiming, 1));
        pointer.Down(Press);
        Frames(0.1f);
        pointer.MoveTo(Press - new Vector2(0, 600));
        Assert.True(RunUntil(hero.CanAttack, 2));
    }

    List<Bullet> Flying() => [.. engine.FindAll<Bullet>().Where(b => b.Object.Parent is null && b.Object.ActiveInHierarchy)];

    static float Degrees(Vector3 a, Vector3 b) => MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1, 1)) * 180 / MathF.PI;

    static float OffLine(Vector3 point, Vector3 start, Vector3 direction)
    {
        var along = point - start;
        return (along - Vector3.Dot(along, direction) * direction).Length();
    }

    [Theory]
    [MemberData(nameof(AllBows))]
    public void A_release_fires_on_its_frame_from_the_start_of_the_line_shown_and_along_it(string bow)
    {
        Draw(bow, 60, sweep: true);
        Frames(0.2f);
        // What the player saw on the last frame before letting go.
        var start = line.Positions[0];
        var direction = Vector3.Normalize(line.Positions[1] - start);
        Assert.Empty(Flying());

        pointer.Up();
        engine.Step(frame);

        var arrows = Flying();
        Assert.Equal(bow == Bows.Fan ? 3 : 1, arrows.Count);
        Assert.All(arrows, a => Assert.True(Vector3.Distance(start, a.Transform.Position) < 1e-3f, $"the arrow starts at {a.Transform.Position}, the line at {start}"));
        var straight = arrows.MinBy(a => Degrees(direction, a.Transform.Forward))!;
        Assert.InRange(Degrees(direction, straight.Transform.Forward), 0, 0.1f);
        // The nocked arrow is not drawn beside the loosed one.
        Assert.DoesNotContain(engine.FindAll<Bullet>(), b => b.Object.Parent is not null && b.Object.ActiveInHierarchy);

        // It moves on the first physics step after the release, and keeps to the line.
        engine.Step(0.021f);
        Assert.InRange(Vector3.Distance(start, straight.Transform.Position), 0.5f, 2);
        Assert.InRange(OffLine(straight.Transform.Position, start, direction), 0, 1e-3f);
    }

    [Theory]
    [MemberData(nameof(BowsAtRates))]
    public void A_foe_whose_edge_the_sweeping_line_first_touches_at_the_release_is_hit(string bow, int fps)
    {
        var bandit = Bandit(3.5f, 9);
        Draw(bow, fps, sweep: true);
        // Awake, he can be hurt; he walks straight at the hero, so the edge the line meets stays where it was.
        Wake();
        var was = true;
        var touched = false;
        for (var t = 0f; t < 4 && !touched; t += frame)
        {
            engine.Step(frame);
            var now = line.StartColor.Equals(new Color(1f, 0.35f, 0.25f, 0.9f));
            touched = now && !was && hero.CanAttack();
            was = now;
        }
        Assert.True(touched, "the line never came onto the bandit");

        pointer.Up();
        Frames(0.6f);

        Assert.True(bandit.Entity.Health < 2, $"missed: health {bandit.Entity.Health}");
    }

    [Theory]
    [MemberData(nameof(AllBows))]
    public void A_foe_at_arm_s_length_around_the_start_of_the_line_turns_it_red_and_is_hit(string bow)
    {
        Draw(bow, 60, sweep: false);
        var start = line.Positions[0];
        var bandit = Bandit(start.X, start.Z + 0.1f);
        Wake();
        Frames(0.1f);
        // He stands around the point the line and the arrow start from.
        var inside = new List<Collider>();
        engine.Physics.OverlapSphere(line.Positions[0], 0.01f, LayerMask.Everything, inside);
        Assert.Contains(inside, c => c.Object.GetInParent<Enemy>() == bandit);

        Assert.Equal(new Color(1f, 0.35f, 0.25f, 0.9f), line.StartColor);
        pointer.Up();
        Frames(0.6f);

        Assert.True(bandit.Entity.Health < 2, $"missed: health {bandit.Entity.Health}");
    }

    [Theory]
    // frames from the win before the shot's loose is over, and after it
    [InlineData(0.05f)]
    [InlineData(0.8f)]
    public void A_win_after_a_shot_throws_both_fists_over_his_head_and_lets_the_string_go(float shotAgo)
    {
        Draw(Bows.Plain, 60, sweep: false);
        Frames(0.2f);
        pointer.Up();
        Frames(shotAgo);
        hero.MakeWinPose();
        Frames(1.5f);

        var body = hero.Object.GetInChildren<Animator>()!;
        var skeleton = body.Skeleton!;
        var crown = skeleton[HumanBone.Head].Position.Y;
        Assert.Equal(0, body.GetIKPositionWeight(IKGoal.RightHand));
        foreach (var hand in (HumanBone[])[HumanBone.LeftHand, HumanBone.RightHand])
            Assert.True(skeleton[hand].Position.Y > crown, $"the {hand} is at {skeleton[hand].Position.Y:0.00}, his head at {crown:0.00}");
    }
}
