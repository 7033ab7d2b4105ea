using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.States.Rules;

/// <summary>One yes-or-no question of a state machine.</summary>
public abstract class Rule : Component, IRule
{
    public abstract bool IsValid();

    public virtual void FindReferences()
    {
    }
}
