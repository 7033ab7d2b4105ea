using Merrowin.Platform.Canvas;

namespace Brackwen.Shared.Utils;

/// <summary>A button that takes one click and ignores the rest until it is reset.</summary>
public sealed class OneClickButton : Button
{
    bool pressed;

    public override void OnPointerClick(PointerEventData e)
    {
        if (pressed)
            return;
        pressed = true;
        base.OnPointerClick(e);
    }

    public void ResetButton() => pressed = false;
}
