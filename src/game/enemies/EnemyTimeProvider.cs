using System.Collections;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Configs;

namespace Vorlyn.Tavrin.Enemies;

/// <summary>
/// An enemy's own clock. Once the enemy wakes, slow motion ramps its scale down from 1 to the configured multiplier;
/// its walking, turning and clips follow the scale while the hero and the rest of the game keep normal time.
/// The delay, the multiplier and the ramp's length come from the configuration key "slowmo".
/// </summary>
public sealed class EnemyTimeProvider : Component
{
    float timeScale = 1;
    bool isFrozen;
    Routine? slowMotion;

    [Inject]
    public TavrinConfig TavrinConfig { get; set; } = null!;

    public float TimeScale => isFrozen ? 0 : timeScale;

    public float DeltaTime => Time.DeltaTime * TimeScale;

    public float FixedDeltaTime => Time.FixedDeltaTime * TimeScale;

    public void SlowDown() => slowMotion = StartRoutine(SlowMotion());

    public void Stop()
    {
        StopRoutine(slowMotion);
        slowMotion = null;
        timeScale = 1;
    }

    public void Freeze() => isFrozen = true;

    public void Resume() => isFrozen = false;

    IEnumerator SlowMotion()
    {
        var config = TavrinConfig.SlowmoConfig;
        yield return Wait.Seconds(config.DelayBeforeSlowmo);
        var timer = 0f;
        var time = config.SlowmoTime;
        while (timer < time)
        {
            yield return null;
            if (isFrozen)
                continue;
            // The ramp runs on the game's clock, not on the enemy's own slowing one.
            timer += Time.DeltaTime;
            timeScale = 1 + (config.SlowmoMultiplier - 1) * Math.Clamp(timer / time, 0, 1);
        }
        slowMotion = null;
    }
}
