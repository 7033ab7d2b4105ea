using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Cameras;
using Placement = Merrowin.Platform.Cameras.VirtualCamera;

namespace Vorlyn.Tavrin.Tests.Hero;

/// <summary>The end camera's choice of where to stand, through real colliders in the way.</summary>
public sealed class ClearShotTests
{
    readonly Engine engine = new(new EngineOptions { Seed = 1 });
    readonly Transform hero;
    readonly Placement camera;
    readonly ClearShot shot;

    public ClearShotTests()
    {
        hero = engine.Place(new SceneObject("Hero")).Transform;
        var o = engine.Place(new SceneObject("End Camera"));
        camera = o.Add(new Placement { LookAtOffset = new Vector3(0, 0.8f, 0) });
        // In front of him, then on his right, then behind him.
        shot = o.Add(new ClearShot { camera = camera, stands = [new(0, 2, 4)], turns = [0, 90, 180] });
    }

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
    // Every way blocked: the one whose blocker stands nearest the hero, so he is still in the picture.
    [InlineData("f-near-camera r-near-camera b-near-him", 2)]
    public void The_camera_stands_where_nothing_is_between_it_and_the_hero(string bodies, int stand)
    {
        foreach (var body in bodies.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (x, z) = body[0] switch { 'f' => (0f, 1f), 'r' => (1f, 0f), _ => (0f, -1f) };
            var along = body.EndsWith("him", StringComparison.Ordinal) ? 1.6f : 3.2f;
            Body(body, x * along, z * along);
        }
        camera.Follow = hero;
        camera.LookAt = hero;
        Frames(2);

        Assert.Equal(stand, shot.Chosen);
        var expected = stand switch { 0 => new Vector3(0, 2, 4), 1 => new Vector3(4, 2, 0), _ => new Vector3(0, 2, -4) };
        Assert.True(Vector3.Distance(expected, camera.FollowOffset) < 1e-4f, $"{camera.FollowOffset}");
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
}
