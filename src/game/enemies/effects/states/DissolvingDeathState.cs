using System.Collections;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Enemies.Effects.States;

/// <summary>A death after which the body burns away along a glowing edge, in the state's own material.</summary>
public abstract class DissolvingDeathState : EnemyDeathState
{
    internal Template deathFx = null!;
    internal float dissolveTime;

    protected abstract Material DissolveMaterial { get; }

    public override void Enter()
    {
        Fall(deathFx);
        var mesh = enemy.SkinnedMesh;
        mesh.Materials = [DissolveMaterial, DissolveMaterial];
        StartRoutine(Dissolve(mesh));
    }

    IEnumerator Dissolve(Renderer mesh)
    {
        var timer = 0f;
        while (timer < dissolveTime)
        {
            mesh.SetFloat(Material.Dissolve, timer / dissolveTime);
            yield return null;
            timer += Time.DeltaTime;
        }
    }
}
