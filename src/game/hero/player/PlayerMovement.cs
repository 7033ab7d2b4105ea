using System.Collections;
using System.Numerics;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Player;

/// <summary>
/// Walks the hero along the level's path at a fixed speed to the path distance nearest a stop, then calls back
/// on the frame after he passes it.
/// </summary>
public sealed class PlayerMovement : Component
{
    [Inject(Optional = true)]
    public IPlayerLevel? LevelViewProvider { get; set; }

    internal float speed = 5;
    float distanceTravelled;
    Routine? walk;

    public float DistanceTravelled => distanceTravelled;

    /// <summary>On his way to a stop.</summary>
    public bool IsWalking => walk is { IsDone: false };

    public void SetAtPathStart()
    {
        distanceTravelled = 0;
        Move(0);
    }

    public void MoveTo(Transform movePoint, Action? onPointReached)
    {
        var target = LevelViewProvider?.Path.GetClosestDistanceAlongPath(movePoint.Position) ?? distanceTravelled;
        walk = StartRoutine(Walk(target, onPointReached));
    }

    public void Stop() => StopRoutine(walk);

    IEnumerator Walk(float target, Action? onPointReached)
    {
        while (distanceTravelled <= target)
        {
            distanceTravelled += speed * Time.DeltaTime;
            Move(distanceTravelled);
            yield return null;
        }
        onPointReached?.Invoke();
    }

    void Move(float distance)
    {
        if (LevelViewProvider?.Path is not { } path)
            return;
        var direction = path.GetDirectionAtDistance(distance);
        Transform.Position = path.GetPointAtDistance(distance);
        var up = Vector3.Cross(direction, Vector3.Cross(Vector3.UnitY, direction));
        Transform.Rotation = Rotations.LookRotation(direction, up.LengthSquared() > 1e-10f ? up : Vector3.UnitY);
    }
}
