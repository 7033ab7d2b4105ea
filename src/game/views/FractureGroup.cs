using Merrowin.Platform.Fracture;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Views;

/// <summary>Breaks the other parts of a thing when its main part breaks, so that bars and planks fly apart on their own.</summary>
public sealed class FractureGroup : Component
{
    internal Fracturable leader = null!;
    internal Fracturable[] followers = [];

    protected override void OnCreated() => leader.Fractured += Follow;

    protected override void OnDestroyed() => leader.Fractured -= Follow;

    void Follow(FractureResult result)
    {
        foreach (var part in followers)
            part.Fracture();
    }
}
