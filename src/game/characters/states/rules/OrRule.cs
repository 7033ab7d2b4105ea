namespace Vorlyn.Tavrin.States.Rules;

/// <summary>Holds when any rule holds, asked in order up to the first that does; no rules never hold.</summary>
public sealed class OrRule : Rule
{
    internal Rule[] rules = [];

    public override bool IsValid()
    {
        foreach (var rule in rules)
        {
            if (rule.IsValid())
                return true;
        }
        return false;
    }
}
