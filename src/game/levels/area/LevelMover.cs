using Merrowin.Platform;
using Merrowin.Platform.Injection;
using Merrowin.Utils.Extensions;
using Vorlyn.LevelBased.Flow.Signals;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.Player;

namespace Vorlyn.Tavrin.Level;

/// <summary>
/// Walks the hero from stop to stop; at each he aims until it is cleared, and after the last he wins. A level has
/// one outcome: once the hero is dead, an arrow still in flight may clear a stop, but he neither walks on nor wins.
/// </summary>
public sealed class LevelMover(ILevelViewProvider levelViewProvider, SignalBus signalBus) : ILevelMover
{
    int currentIndex;

    public LevelPoint CurrentPoint => View.LevelPoints[currentIndex];

    LevelView View => levelViewProvider.Level;

    PlayerView Player => View.Player;

    public void StartMovement()
    {
        foreach (var point in View.LevelPoints)
            point.OnPointCleared += OnPointCleared;
        MoveTo(0);
    }

    void MoveTo(int index)
    {
        currentIndex = index;
        Player.RotateToOrigin();
        Player.MoveTo(CurrentPoint.MovePoint, OnPointReached);
    }

    void OnPointReached()
    {
        var point = CurrentPoint;
        if (!point.TryInitialize())
            return;
        if (point.HasBoss)
        {
            var boss = point.Enemies.First(e => e.Type.IsBoss());
            var direction = (boss.Transform.Position - point.MovePoint.Position).WithZeroHeight();
            Player.StartShooting(direction.NormalizedOrZero());
        }
        else
        {
            Player.StartRotating(point.Transform.Forward);
        }
    }

    void OnPointCleared(LevelPoint point)
    {
        point.OnPointCleared -= OnPointCleared;
        if (Player.IsDead)
            return;
        Player.StopRotating();
        if (currentIndex + 1 == View.LevelPoints.Count)
        {
            Player.MakeWinPose();
            signalBus.Fire(new LevelCompleting());
        }
        else
        {
            MoveTo(currentIndex + 1);
        }
    }
}
