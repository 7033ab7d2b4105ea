using Merrowin.Platform.Canvas;
using Merrowin.Platform.Scenes;
using Merrowin.Ui;

namespace Merrowin.Advertising.Fake;

/// <summary>A placeholder advertisement: it names its placement and is watched or closed by its two buttons.</summary>
public sealed class FakeAdWindow : Window
{
    internal TextLabel? placement;
    internal Transform? enableWhenRewarded;

    public string Placement { get; set; } = "";

    public bool IsRewarded { get; set; }

    public TaskCompletionSource<AdWatchResult>? Tcs { get; set; }

    protected override void OnStart()
    {
        if (placement is not null)
            placement.Text = Placement;
        enableWhenRewarded?.Object.SetActive(IsRewarded);
    }

    // A window that goes by any other way (its root torn down, a level change) still ends its show, or the
    // advertiser would wait for it, muted, for good.
    protected override void OnDestroyed() => Tcs?.TrySetResult(AdWatchResult.Closed);

    public void Watch()
    {
        Tcs?.TrySetResult(AdWatchResult.Watched);
        Close();
    }

    public void Cancel()
    {
        Tcs?.TrySetResult(AdWatchResult.Closed);
        Close();
    }
}
