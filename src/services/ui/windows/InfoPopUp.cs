using System.Collections;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Scenes;

namespace Merrowin.Ui.Windows;

/// <summary>
/// A pop-up that shows a text for <c>lifetime</c> seconds of real time and closes itself. A second pop-up with the
/// same text while the first is shown removes itself, and leaves the builder's list of open windows as it goes.
/// </summary>
[WindowMeta("InfoPopUp")]
public sealed class InfoPopUp : Window<InfoPopUpOptions>
{
    internal TextLabel? text;
    internal float lifetime = 3;

    public override bool IsPopup => true;

    protected override InfoPopUpOptions DefaultOptions => new();

    public string? ShownText => Options?.Text;

    protected override void Prepare()
    {
        var duplicate = Engine.FindAll<InfoPopUp>().Any(p => p != this && !p.IsClosing && p.ShownText == Options!.Text);
        if (duplicate)
        {
            // Closing, rather than only destroying, is what takes it out of the builder's list.
            CloseAtOnce();
            return;
        }
        if (text is not null)
            text.Text = Options!.Text;
        StartRoutine(CloseLater());
    }

    IEnumerator CloseLater()
    {
        yield return Wait.Realtime(lifetime);
        Close();
    }
}
