/*
 * Holds attack values that can be read, replaced and turned into attacks.
 */
using Vorlyn.Tavrin.Attacks.Types;

namespace Vorlyn.Tavrin.Attacks;

public interface IAttacker
{
    AttackerConfiguration Configuration { get; }

    void ApplyConfiguration(AttackerConfiguration configuration);

    Attack GenerateAttack();
}
