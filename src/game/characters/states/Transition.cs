using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.States.Rules;

namespace Vorlyn.Tavrin.States;

/// <summary>A rule paired with the state it leads to.</summary>
public sealed class Transition : Component
{
    internal Rule rule = null!;
    internal State state = null!;

    public State To => state;

    public bool IsValid() => rule.IsValid();
}
