namespace Vorlyn.Tavrin.States.Rules;

/// <summary>Holds when every rule holds, asked in order up to the first that fails; no rules hold.</summary>
public sealed class AndRule : Rule
{
    internal Rule[] rules = [];

    public override bool IsValid()
    {
        foreach (var rule in rules)
        {
            if (!rule.IsValid())
                return false;
        }
        return true;
    }
}
