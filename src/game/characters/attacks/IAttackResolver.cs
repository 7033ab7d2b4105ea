/*
 * Carries out one attack per call and reports the hittables found.
 */
namespace Vorlyn.Tavrin.Attacks;

public interface IAttackResolver
{
    AttackResult Resolve();
}
