using Merrowin.Core;
using Merrowin.Platform.Injection;
using Merrowin.Ui;

namespace Vorlyn.LevelBased.Flow;

/// <summary>Starts closing the open window of class <typeparamref name="T"/>, if there is one, without waiting.</summary>
public sealed class DestroyWindowCommand<T> : Command where T : Window
{
    [Inject]
    public UiBuilder UiBuilder { get; set; } = null!;

    public override Task Execute()
    {
        if (UiBuilder.CurrentWindows.OfType<T>().FirstOrDefault() is { Object.IsDestroyed: false } window)
            window.Close();
        return Task.CompletedTask;
    }
}
