using Merrowin.Platform.Injection;
using Merrowin.Ui;
using Vorlyn.LevelBased.Flow.Signals;

namespace Vorlyn.LevelBased.Views.Windows;

/// <summary>The win screen; <see cref="Next"/> confirms the win once, however often it is pressed.</summary>
public sealed class LevelCompletedWindow : Window
{
    bool isClosing;

    [Inject]
    public SignalBus SignalBus { get; set; } = null!;

    public void Next()
    {
        if (isClosing)
            return;
        isClosing = true;
        SignalBus.Fire(new LevelCompleted());
        Close();
    }
}
