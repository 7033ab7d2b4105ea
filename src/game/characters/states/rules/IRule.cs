/*
 * A condition that transitions ask anew at each check, so its answer may change between frames.
 */
namespace Vorlyn.Tavrin.States.Rules;

public interface IRule
{
    bool IsValid();
}
