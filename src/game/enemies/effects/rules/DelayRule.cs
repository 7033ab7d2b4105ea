using Vorlyn.Tavrin.States.Rules;

namespace Vorlyn.Tavrin.Enemies.Effects.Rules;

/// <summary>
/// Valid once its object has been active for the delay, in game time. It starts counting again whenever the
/// state that holds it is entered or left.
/// </summary>
public sealed class DelayRule : Rule
{
    internal float delay;
    float timer;

    public override bool IsValid() => timer >= delay;

    protected override void OnEnabled() => timer = 0;

    protected override void OnDisabled() => timer = 0;

    protected override void OnFrame() => timer += Time.DeltaTime;
}
