using Merrowin.Core;
using Merrowin.Platform.Injection;
using Merrowin.Ui;

namespace Vorlyn.LevelBased.Flow;

/// <summary>Opens a window of class <typeparamref name="T"/> unless one is open; never waits for it.</summary>
public sealed class WindowCreationWrapper<T> : Command where T : Window
{
    [Inject]
    public UiBuilder UiBuilder { get; set; } = null!;

    public override Task Execute()
    {
        try
        {
            if (!UiBuilder.CurrentWindows.OfType<T>().Any(w => !w.Object.IsDestroyed))
                UiBuilder.CreateWindow<T>(UiRootType.Local, null, false);
            return Task.CompletedTask;
        }
        catch (Exception e)
        {
            return Task.FromException(e);
        }
    }
}
