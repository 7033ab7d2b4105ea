using Merrowin.Platform.Canvas;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;

namespace Merrowin.Debug.DebugOptions;

/// <summary>
/// Lists every option of its set, one view each, and grows to hold them; with an empty set it removes itself, so a
/// page shows no list of nothing.
/// </summary>
public abstract class DebugOptionsPanel<TOption> : Component where TOption : IDebugOption
{
    internal Transform footer = null!;
    internal RectTransform panelRect = null!;

    readonly List<DebugOptionView<TOption>> currentOptions = [];

    [Inject]
    public Container Container { get; set; } = null!;

    protected abstract DebugOptions<TOption> DebugOptions { get; }

    protected abstract Template<DebugOptionView<TOption>> DebugOptionView { get; }

    public IReadOnlyList<DebugOptionView<TOption>> CurrentOptions => currentOptions;

    protected override void OnStart()
    {
        var options = DebugOptions.Options;
        if (options.Count == 0)
        {
            Object.Destroy();
            return;
        }
        currentOptions.Clear();
        foreach (var option in options)
        {
            var view = Container.InstantiateTemplate(DebugOptionView, Transform);
            view.Init(option);
            currentOptions.Add(view);
        }
        var rowHeight = DebugOptionView.Prototype.Require<RectTransform>().SizeDelta.Y;
        panelRect.SizeDelta += new System.Numerics.Vector2(0, rowHeight * options.Count);
        footer.SetAsLastSibling();
    }

    public void Reset()
    {
        foreach (var view in currentOptions)
            view.ResetToDefault();
    }
}
