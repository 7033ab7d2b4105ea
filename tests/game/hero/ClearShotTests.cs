using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Cameras;
using Placement = Merrowin.Platform.Cameras.VirtualCamera;

namespace Vorlyn.Tavrin.Tests.Hero;

/// <summary>The end camera's choice of where to stand and how it frames the hero, through real colliders and bodies in the way.</summary>
public sealed class ClearShotTests
{
    readonly Engine engine = new(new EngineOptions { Seed = 1 });
    readonly Transform hero;
    readonly Placement camera;
    readonly ClearShot shot;

    public ClearShotTests()
    {
        var body = new SceneObject("Hero");
        body.Add(new CapsuleCollider { Radius = 0.4f, Height = 1.9f, Center = new Vector3(0, 0.95f, 0) });
        hero = engine.Place(body).Transform;
        var o = engine.Place(new SceneObject("End Camera"));
        camera = o.Add(new Placement());
        // In front of him, then on his right, then behind him.
        shot = o.Add(new ClearShot { camera = camera, stands = [new(0, Rise), new(90, Rise), new(180, Rise)], bottom = Bottom, top = Top, side = Side, room = 2 });
    }

    const float Rise = 26.6f;
    const float Bottom = 0.42f;
    const float Top = 0.72f;
    const float Side = 0.06f;

    void Body(string name, float x, float z)
    {
        var body = new SceneObject(name);
        body.Transform.Position = new Vector3(x, 0, z);
        body.Add(new CapsuleCollider { Radius = 0.55f, Height = 2f, Center = new Vector3(0, 1, 0) });
        engine.Place(body);
    }

    void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            engine.Step(1f / 60);
    }

    [Theory]
    // bodies around the hero (f front, r right, b behind; near the camera or near him), the stand taken
    [InlineData("", 0)]
    [InlineData("f-near-him", 1)]
    [InlineData("f-near-camera", 1)]
    [InlineData("f-near-him r-near-him", 2)]
    // Every way blocked: the one where a body only hides part of him, rather than filling the picture.
    [InlineData("f-near-camera r-near-camera b-near-him", 2)]
    public void The_camera_stands_where_nothing_is_between_it_and_the_hero(string bodies, int stand)
    {
        foreach (var body in bodies.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (x, z) = body[0] switch { 'f' => (0f, 1f), 'r' => (1f, 0f), _ => (0f, -1f) };
            // Near the camera is under where it stands, its eye a little more than its room above a body's head.
            var along = body.EndsWith("him", StringComparison.Ordinal) ? 1.6f : 5.7f;
            Body(body, x * along, z * along);
        }
        // The bodies stand before the end comes.
        Frames(2);
        camera.Follow = hero;
        camera.LookAt = hero;
        Frames(2);

        Assert.Equal(stand, shot.Chosen);
        var expected = stand switch { 0 => Vector3.UnitZ, 1 => Vector3.UnitX, _ => -Vector3.UnitZ };
        Assert.True(Vector3.Distance(expected, Vector3.Normalize(camera.FollowOffset with { Y = 0 })) < 1e-3f, $"{camera.FollowOffset}");
    }

    [Fact]
    public void A_body_that_steps_into_the_view_moves_the_camera_and_a_new_target_is_framed_afresh()
    {
        camera.Follow = hero;
        camera.LookAt = hero;
        Frames(2);
        Assert.Equal(0, shot.Chosen);

        Body("Latecomer", 0, 2);
        Frames(20);
        Assert.Equal(1, shot.Chosen);

        // Once the camera is switched off and on again, it starts from the stand it likes best.
        camera.Object.SetActive(false);
        Frames(1);
        Assert.Null(shot.Chosen);
        hero.Position = new Vector3(10, 0, 0);
        camera.Object.SetActive(true);
        Frames(1);
        Assert.Equal(0, shot.Chosen);
    }

    /// <summary>
    /// A body that dies loses its collider but still fills the picture: falling between the stand in front and the
    /// hero, or lying before him where only a wide window shows it, it sends the camera round
    /// to his side.
    /// </summary>
    [Theory]
    // where the body stands or lies (x, z from the hero), and how high it is
    [InlineData(0f, 1.6f, 1.9f)]
    [InlineData(2.2f, 3f, 0.45f)]
    public void A_fallen_body_with_no_collider_left_keeps_the_camera_away(float x, float z, float height)
    {
        var fallen = new SceneObject("Fallen");
        fallen.Transform.Position = new Vector3(x, 0, z);
        var mesh = new Mesh("Body");
        mesh.Set([new(-0.9f, 0, -0.35f), new(0.9f, height, 0.35f), new(-0.9f, height, 0.35f)], [0, 1, 2]);
        fallen.Add(new MeshRenderer { Mesh = mesh });
        engine.Place(fallen);
        Frames(2);
        camera.Follow = hero;
        camera.LookAt = hero;
        Frames(2);

        Assert.Equal(1, shot.Chosen);
    }

    /// <summary>
    /// From any stand, standing or lying, the hero shows whole inside the band and fills it: a corner of his box
    /// touches the band's top, foot or sides, or nearly when he lies.
    /// </summary>
    [Theory]
    [InlineData(0f, 15f, false)]
    [InlineData(160f, 40f, false)]
    [InlineData(-60f, 70f, false)]
    [InlineData(20f, 28f, true)]
    [InlineData(90f, 45f, true)]
    public void The_hero_fills_the_band_whole_from_every_stand(float turn, float rise, bool lying)
    {
        if (lying)
        {
            var capsule = hero.Object.Get<CapsuleCollider>()!;
            (capsule.Height, capsule.Center) = (0.8f, new Vector3(0, 0.2f, -0.9f));
            hero.Object.Add(new BoxCollider { Size = new Vector3(1.6f, 0.4f, 2f), Center = new Vector3(0, 0.2f, -0.9f) });
        }
        hero.Rotation = Rotations.Yaw(30);
        shot.stands = [new(turn, rise)];
        var lens = camera.Object.Add(new Camera());
        camera.Follow = hero;
        camera.LookAt = hero;
        // Long enough for the camera's damping to settle.
        Frames(150);

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var collider in hero.Object.GetAll<Collider>())
        {
            var (low, high) = collider.Bounds;
            for (var corner = 0; corner < 8; corner++)
            {
                var p = lens.WorldToViewportPoint(Bounds.FromMinMax(low, high).Corner(corner));
                (min, max) = (Vector2.Min(min, new(p.X, p.Y)), Vector2.Max(max, new(p.X, p.Y)));
            }
        }
        var inside = min.Y >= Bottom - 1e-3f && max.Y <= Top + 1e-3f && min.X >= Side - 1e-3f && max.X <= 1 - Side + 1e-3f;
        // Lying, his box reaches toward the lens, so he fills the band only nearly.
        var slack = lying ? 0.03f : 0.01f;
        var fills = max.Y > Top - slack || min.Y < Bottom + slack || min.X < Side + slack || max.X > 1 - Side - slack;
        Assert.True(inside && fills, $"the hero shows from {min} to {max}");
    }
}
