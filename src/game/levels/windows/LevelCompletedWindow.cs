using Merrowin.Platform.Injection;
using Merrowin.Ui;
using Vorlyn.LevelBased.Flow.Signals;
using Vorlyn.LevelBased.Logic;
using Vorlyn.Tavrin.Sound;

namespace Vorlyn.LevelBased.Views.Windows;

/// <summary>
/// The win screen; <see cref="Next"/> confirms the win once, however often it is pressed. Quitting while it is
/// shown confirms the win too, as far as it is kept: the next level becomes the current one and is saved, and
/// nothing else of the level flow runs.
/// </summary>
public sealed class LevelCompletedWindow : Window
{
    bool isClosing;

    [Inject]
    public SignalBus SignalBus { get; set; } = null!;

    [Inject]
    public TavrinGameSounds TavrinGameSounds { get; set; } = null!;

    [Inject]
    public ILevelProvider LevelProvider { get; set; } = null!;

    protected override void OnStart() => TavrinGameSounds.Win();

    public void Next()
    {
        if (isClosing)
            return;
        isClosing = true;
        SignalBus.Fire(new LevelCompleted());
        Close();
    }

    /// <summary>Runs before the services are disposed, so the save asked for here is written on the way out.</summary>
    protected override void OnQuit()
    {
        if (isClosing)
            return;
        isClosing = true;
        LevelProvider.MoveToNext();
    }
}
