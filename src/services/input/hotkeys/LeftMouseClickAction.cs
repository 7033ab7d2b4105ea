namespace Vorlyn.Input.HotKey;

/// <summary>
/// A click of the left button with the keys of <see cref="MouseClickAction.Keys"/> held. The host reports a mouse
/// with one button, its left, so this is the primary press.
/// </summary>
public abstract class LeftMouseClickAction : MouseClickAction
{
    public override bool IsTriggered => Input.WasMousePressed && base.IsTriggered;
}
