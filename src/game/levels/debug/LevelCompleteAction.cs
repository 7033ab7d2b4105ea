/*
 * Supplies only the key; the base class fires LevelCompleting when the shortcut triggers.
 */
using Merrowin.Platform.Input;
using Vorlyn.LevelBased.Flow.Signals;

namespace Vorlyn.LevelBased.Debug;

/// <summary>Ctrl+Alt+C completes the level.</summary>
public sealed class LevelCompleteAction : LevelHotKeyAction<LevelCompleting>
{
    public override Key Key => Key.C;
}
