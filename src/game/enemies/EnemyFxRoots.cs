using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Enemies;

/// <summary>The places on a model under which hit and death effects are spawned.</summary>
public sealed class EnemyFxRoots : Component
{
    internal Transform head = null!;
    internal Transform body = null!;
    internal Transform feet = null!;

    public Transform Head => head;

    public Transform Body => body;

    public Transform Feet => feet;
}
