/*
 * Chooses whether SaveContext.ApplyBehaviour adds the given blocker or removes one occurrence.
 */
namespace Merrowin.Saves;

public enum SaveBehaviour
{
    SaveDisabled = 0,
    SaveEnabled = 1,
}
