using Merrowin.Platform.Injection;
using Merrowin.Ui;
using Vorlyn.LevelBased.Flow.Signals;
using Vorlyn.Tavrin.Sound;

namespace Vorlyn.LevelBased.Views.Windows;

/// <summary>The win screen; <see cref="Next"/> confirms the win once, however often it is pressed.</summary>
public sealed class LevelCompletedWindow : Window
{
    bool isClosing;

    [Inject]
    public SignalBus SignalBus { get; set; } = null!;

    [Inject]
    public TavrinGameSounds TavrinGameSounds { get; set; } = null!;

    protected override void OnStart() => TavrinGameSounds.Win();

    public void Next()
    {
        if (isClosing)
            return;
        isClosing = true;
        SignalBus.Fire(new LevelCompleted());
        Close();
    }
}
