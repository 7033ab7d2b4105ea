namespace Vorlyn.Tavrin.Enemies;

/// <summary>The maximum speed handed to every new enemy, and the debug switch that stops them all.</summary>
public interface IEnemySpeedProvider
{
    float GetSpeed();

    void SetZeroSpeed();

    void SetDefaultSpeed();
}
