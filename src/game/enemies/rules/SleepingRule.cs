using Merrowin.Platform.Injection;
using Vorlyn.LevelBased.Logic;

namespace Vorlyn.Tavrin.Enemies;

/// <summary>The current level keeps its enemies asleep.</summary>
public sealed class SleepingRule : EnemyRule
{
    [Inject]
    public ILevelProvider LevelProvider { get; set; } = null!;

    public override bool IsValid() => LevelProvider.CurrentLevel.Config.IsEnemySleeping;
}
