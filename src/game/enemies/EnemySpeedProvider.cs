/*
 * Holds one maximum speed, which EnemyFactory reads for each enemy it creates. Both setters store
 * the value first and then push it to the enemies on the loaded level's points, so present and
 * later enemies get the same one.
 */
using Vorlyn.Tavrin.Level;
using Vorlyn.Tavrin.Settings;

namespace Vorlyn.Tavrin.Enemies;

/// <summary>Gives new enemies the template's walking speed, and sets the enemies of the loaded area to it or to 0.</summary>
public sealed class EnemySpeedProvider : IEnemySpeedProvider
{
    readonly PrefabSettings prefabSettings;
    readonly ILevelViewProvider levelViewProvider;
    float speed;

    public EnemySpeedProvider(PrefabSettings prefabSettings, ILevelViewProvider levelViewProvider)
    {
        this.prefabSettings = prefabSettings;
        this.levelViewProvider = levelViewProvider;
        SetDefaultSpeed();
    }

    public float GetSpeed() => speed;

    public void SetDefaultSpeed()
    {
        speed = prefabSettings.EnemyPrefab.Value.MaxSpeed;
        Apply();
    }

    public void SetZeroSpeed()
    {
        speed = 0;
        Apply();
    }

    void Apply()
    {
        // With no level loaded only the stored speed changes, and enemies created later receive it
        // through GetSpeed.
        if (levelViewProvider.Level is not { } level)
            return;
        foreach (var point in level.LevelPoints)
        {
            // Overwrites the enemy's current maximum, including an increase that MagicState
            // multiplied in.
            foreach (var enemy in point.Enemies)
                enemy.SetMaxSpeed(speed);
        }
    }
}
