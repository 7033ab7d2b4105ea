using Merrowin.Platform.Input;

namespace Vorlyn.Input.HotKey;

/// <summary>Triggered when the mouse's press went down this frame while every key of <see cref="Keys"/> is held.</summary>
public abstract class MouseClickAction : DebugAction
{
    public virtual List<Key> Keys => [];

    public override bool IsTriggered
    {
        get
        {
            var input = Input;
            return input.WasMousePressed && Keys.TrueForAll(input.IsKeyHeld);
        }
    }
}
