using Merrowin.Platform.Injection;
using Merrowin.Ui;
using Vorlyn.LevelBased.Flow.Signals;

namespace Vorlyn.LevelBased.Views.Windows;

/// <summary>The home screen; closing it, by whatever control of its template, starts the level.</summary>
public sealed class HomeWindow : Window
{
    [Inject]
    public SignalBus SignalBus { get; set; } = null!;

    protected override void BeforeClosing()
    {
        base.BeforeClosing();
        SignalBus.Fire(new LevelStarted());
    }
}
