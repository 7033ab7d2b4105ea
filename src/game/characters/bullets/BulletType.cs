/*
 * Arrow kinds, used as the key to both template and pool.
 */
namespace Vorlyn.Tavrin.Bullets;

public enum BulletType
{
    Simple = 0,
    Explosion = 1,
    Ricochet = 2,
    Magic = 3,
}
