using Merrowin.Platform.Graphics;

namespace Vorlyn.Tavrin.Enemies.Effects.States;

/// <summary>Sparks scatter and the body burns away in blue.</summary>
public sealed class ElectricDeathState : DissolvingDeathState
{
    internal Material electricMaterial = null!;

    protected override Material DissolveMaterial => electricMaterial;
}
