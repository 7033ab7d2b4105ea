using Merrowin.Core;
using Merrowin.Platform.Injection;
using Merrowin.Ui;
using Vorlyn.LevelBased.Logic;
using Vorlyn.LevelBased.Views.Windows;

namespace Vorlyn.LevelBased.Flow;

/// <summary>
/// Offers a revive, except on a tutorial level. A refusal lets the chain go on to the loss; a revive resumes the
/// play time and stops the chain.
/// </summary>
public sealed class ReviveCommand : Command
{
    TaskCompletionSource<bool>? tcs;

    [Inject]
    public ILevelProvider LevelProvider { get; set; } = null!;

    [Inject]
    public UiBuilder UiBuilder { get; set; } = null!;

    [Inject]
    public ITimeCounterController TimeCounterController { get; set; } = null!;

    public override async Task Execute()
    {
        if (LevelProvider.CurrentLevel.Config.IsTutorial)
            return;
        tcs = new TaskCompletionSource<bool>();
        var options = new ReviveWindowOptions
        {
            OnReject = () => tcs.TrySetResult(true),
            OnSuccess = () =>
            {
                TimeCounterController.GamePlayTimeCounter.Resume();
                Cancel();
                tcs.TrySetResult(true);
            },
        };
        UiBuilder.CreateWindowWithOptions<ReviveWindow>(options, UiRootType.Local, false);
        await tcs.Task;
    }
}
