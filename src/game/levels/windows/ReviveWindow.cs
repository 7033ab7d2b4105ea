/*
 * Runs the countdown as a routine over the remaining time, which stays in a field so that it
 * outlasts stopping and restarting the routine. Running out leads to the refusal, while the button
 * pauses the countdown and awaits the advertisement, which ends in success or resumes the
 * countdown. Either outcome closes the window through the same stop step.
 */
using System.Collections;
using Merrowin.Advertising;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Ui;

namespace Vorlyn.LevelBased.Views.Windows;

/// <summary>
/// The offer to go on after a loss: a countdown the player may stop by watching a rewarded advertisement. Running
/// out of time refuses it; an advertisement not watched to the end lets the countdown go on.
/// </summary>
public sealed class ReviveWindow : Window<ReviveWindowOptions>
{
    internal TextLabel secondsLabel = null!;
    internal Image fillImage = null!;
    internal float time = 3;
    internal Button reviveButton = null!;
    float startTime;

    [Inject]
    public IAdvertiser Advertiser { get; set; } = null!;

    public static string Placement => "Revive";

    protected override void Prepare()
    {
    }

    protected override void OnStart()
    {
        // Keeps the full duration as the divisor of the fill, since the time itself shrinks: with
        // 3 at the start, 1.5 left fills half.
        startTime = time;
        StartRoutine(nameof(UpdateTimer));
        reviveButton.OnClick.AddListener(() => TryRevive().ContinueWith(t => Log.Exception(t.Exception!), TaskContinuationOptions.OnlyOnFaulted));
    }

    public void Refuse()
    {
        Options!.OnReject();
        Stop();
    }

    IEnumerator UpdateTimer()
    {
        while (true)
        {
            time -= Time.DeltaTime;
            // Rounds up, so that 1.2 seconds left shows 2 and 0 appears only once time has run
            // out.
            secondsLabel.Text = string.Format("{0}", (int)MathF.Ceiling(time));
            fillImage.FillAmount = time / startTime;
            if (time <= 0)
            {
                Refuse();
                yield break;
            }
            yield return null;
        }
    }

    void Stop()
    {
        reviveButton.Interactable = false;
        StopRoutine(nameof(UpdateTimer));
        Close();
    }

    async Task TryRevive()
    {
        reviveButton.Interactable = false;
        // Pauses the countdown, which could otherwise refuse the offer while the advertisement is
        // playing.
        StopRoutine(nameof(UpdateTimer));
        if (Advertiser.HasRewardedVideoAndNotCapped(Placement) && await Advertiser.ShowRewardedAd(Placement) == AdWatchResult.Watched)
        {
            Stop();
            Options!.OnSuccess();
            return;
        }
        // The routine begins anew but goes on from the time left, because only OnStart sets the
        // starting value.
        StartRoutine(nameof(UpdateTimer));
        reviveButton.Interactable = Advertiser.HasRewardedVideoAndNotCapped(Placement);
    }
}
