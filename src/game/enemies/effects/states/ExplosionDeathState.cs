using Merrowin.Platform.Graphics;

namespace Vorlyn.Tavrin.Enemies.Effects.States;

/// <summary>Fire and smoke, and the body burns away in embers.</summary>
public sealed class ExplosionDeathState : DissolvingDeathState
{
    internal Material explosionMaterial = null!;

    protected override Material DissolveMaterial => explosionMaterial;
}
