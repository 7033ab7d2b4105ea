/*
 * Supplies only the key; the inherited handler fires LevelFailing when the shortcut triggers.
 */
using Merrowin.Platform.Input;
using Vorlyn.LevelBased.Flow.Signals;

namespace Vorlyn.LevelBased.Debug;

/// <summary>Ctrl+Alt+F fails the level.</summary>
public sealed class LevelFailAction : LevelHotKeyAction<LevelFailing>
{
    public override Key Key => Key.F;
}
