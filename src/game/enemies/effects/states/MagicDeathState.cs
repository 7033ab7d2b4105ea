using Merrowin.Platform.Graphics;

namespace Vorlyn.Tavrin.Enemies.Effects.States;

/// <summary>A swirl of magic, and the body fades away in violet.</summary>
public sealed class MagicDeathState : DissolvingDeathState
{
    internal Material magicMaterial = null!;

    protected override Material DissolveMaterial => magicMaterial;
}
