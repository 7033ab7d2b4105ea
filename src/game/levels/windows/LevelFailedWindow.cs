using Merrowin.Platform.Injection;
using Merrowin.Ui;
using Vorlyn.LevelBased.Flow.Signals;
using Vorlyn.Tavrin.Sound;

namespace Vorlyn.LevelBased.Views.Windows;

/// <summary>The loss screen; <see cref="Restart"/> replays the level once, however often it is pressed.</summary>
public sealed class LevelFailedWindow : Window
{
    bool isClosing;

    [Inject]
    public SignalBus SignalBus { get; set; } = null!;

    [Inject]
    public TavrinGameSounds TavrinGameSounds { get; set; } = null!;

    protected override void OnStart() => TavrinGameSounds.Lose();

    public void Restart()
    {
        if (isClosing)
            return;
        isClosing = true;
        SignalBus.Fire(new LevelFailed());
        Close();
    }
}
