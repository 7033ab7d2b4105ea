/*
 * Supplies the targets, with hit points and push directions, for an attack.
 */
namespace Vorlyn.Tavrin.Attacks;

public interface ILocator
{
    IEnumerable<LocationResult> Locate();
}
