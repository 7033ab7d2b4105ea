/*
 * Finds an arrow template by scanning the list for its kind: of two templates of one kind the
 * earlier wins, and a kind without one throws.
 */
using Merrowin.Platform.Resources;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Bullets;

namespace Vorlyn.Tavrin.Settings;

/// <summary>The arrow templates, one per kind.</summary>
public sealed class BulletSettings : SettingsAsset
{
    internal List<Template<Bullet>> bullets = [];

    public Template<Bullet> GetBullet(BulletType type) =>
        bullets.FirstOrDefault(b => b.Value.BulletType == type) ?? throw new InvalidOperationException($"No arrow template of kind {type}");
}
