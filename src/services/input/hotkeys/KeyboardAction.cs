using Merrowin.Platform.Input;

namespace Vorlyn.Input.HotKey;

/// <summary>Triggered when Ctrl and Alt (either side) are held and <see cref="Key"/> went down this frame.</summary>
public abstract class KeyboardAction : DebugAction
{
    public abstract Key Key { get; }

    public override bool IsTriggered
    {
        get
        {
            var keyboard = Input;
            return (keyboard.IsKeyHeld(Key.LeftAlt) || keyboard.IsKeyHeld(Key.RightAlt))
                && (keyboard.IsKeyHeld(Key.LeftCtrl) || keyboard.IsKeyHeld(Key.RightCtrl))
                && keyboard.WasKeyPressed(Key);
        }
    }
}
