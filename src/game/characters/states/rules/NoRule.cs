namespace Vorlyn.Tavrin.States.Rules;

/// <summary>Holds when its rule does not.</summary>
public sealed class NoRule : Rule
{
    internal Rule rule = null!;

    public override bool IsValid() => !rule.IsValid();
}
