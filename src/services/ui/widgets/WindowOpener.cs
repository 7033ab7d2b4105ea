using Merrowin.Platform.Canvas;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;

namespace Merrowin.Ui;

/// <summary>A button that opens a window of class <typeparamref name="T"/> on each click, with its options if it has any.</summary>
public abstract class WindowOpener<T> : Component where T : Window
{
    [Inject]
    public UiBuilder UiBuilder { get; set; } = null!;

    protected virtual IWindowOptions? Options => null;

    protected override void OnStart() => Require<Button>().OnClick.AddListener(Open);

    void Open()
    {
        if (Options is { } options)
            UiBuilder.CreateWindowWithOptions<T>(options, UiRootType.Local, false);
        else
            UiBuilder.CreateWindow<T>(UiRootType.Local, null, false);
    }
}
