/*
 * Supplies only the key; the base class fires LevelRestarting when the shortcut triggers.
 */
using Merrowin.Platform.Input;
using Vorlyn.LevelBased.Flow.Signals;

namespace Vorlyn.LevelBased.Debug;

/// <summary>Ctrl+Alt+R restarts the level.</summary>
public sealed class LevelRestartAction : LevelHotKeyAction<LevelRestarting>
{
    public override Key Key => Key.R;
}
