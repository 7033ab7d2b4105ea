using Merrowin.Platform.Graphics;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.Enteties;

namespace Vorlyn.Tavrin.Content.Enemies;

/// <summary>Sparks fly from the body whenever it takes a hit, whatever the hit's kind.</summary>
public sealed class HitSparks : Component
{
    internal Enemy enemy = null!;
    internal Template sparks = EnemyEffects.Sparks;

    protected internal override void OnStart() => enemy.Entity.OnHit += Show;

    protected internal override void OnDestroyed() => enemy.Entity.OnHit -= Show;

    void Show(Hit hit) => Engine.Effects.Play(sparks, enemy.FxRoots.Body.Position, enemy.FxRoots.Body.Rotation);
}
