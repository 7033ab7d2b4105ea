/*
 * Builds a window by its class name: finds the scene's root of the wanted type, loads or reuses
 * the template, and instantiates it under the pop-up or window parent. It then adds a backdrop if
 * needed, shows the window and records it as open. The window's Closing event later removes both
 * the backdrop and the record. The template cache is static, so builders share it, while each
 * keeps its own list of open windows.
 */
using Merrowin.Platform;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Scenes;
using Merrowin.Ui.Windows;

namespace Merrowin.Ui;

/// <summary>Creates windows from the templates under "UI/" in an interface root of the scene, and tracks the open ones.</summary>
public sealed class UiBuilder(Engine engine) : IWindowsChecker
{
    static readonly Dictionary<string, Template?> Cache = [];
    readonly List<Window> currentWindows = [];

    [Inject]
    public Container Container { get; set; } = null!;

    /// <summary>
    /// A copy, so callers can close windows while looping over it.
    /// </summary>
    public List<Window> CurrentWindows => [.. currentWindows];

    public bool IsAnyWindowsOpened => currentWindows.Count > 0;

    public T CreateWindowWithOptions<T>(IWindowOptions? options, UiRootType rootType, bool withBackground) where T : Window =>
        CreateWindow<T>(rootType, options, withBackground);

    public T CreateWindow<T>(UiRootType rootType, IWindowOptions? options, bool withBackground) where T : Window
    {
        var root = engine.FindAll<UiRoot>().FirstOrDefault(r => r.Type == rootType)
            ?? throw new InvalidOperationException($"Can not find UiRoot of type {rootType}");
        var name = typeof(T).Name;
        // A cached null counts as a miss, so a template that failed to load is looked up again
        // next time.
        if (!Cache.TryGetValue(name, out var template) || template is null)
        {
            template = engine.Resources.Load<Template>("UI/" + name);
            Log.Info("loading UI/" + name);
            Cache[name] = template;
        }
        // Throws both when the template is missing and when its prototype lacks the window class.
        if (template?.Prototype.Get<T>() is not { } prototype)
            throw new WindowNotFoundException("Can't find window prefab for: " + name);
        var parent = prototype.IsPopup ? root.PopUpsParent : root.WindowsParent;
        var window = engine.Instantiate(template, parent).Require<T>();
        if (withBackground || window.ShowBack)
        {
            var back = root.SpawnBackground(parent);
            // Taking the window's own index puts the backdrop just behind it among the siblings.
            back.Transform.SetSiblingIndex(window.Transform.SiblingIndex);
            if (window.CloseOnBackgroundClick)
                back.ClickAction = window.Close;
            if (window.TransparentBack)
                back.MakeTransparent();
            // Attached before the window is shown, so one that closes itself during showing still
            // removes its backdrop.
            window.Closing += () => back.Object.Destroy();
        }
        if (options is not null)
            window.ShowWithOptions(options);
        else
            window.Show();
        // A window that closed itself while being shown (a duplicate pop-up) never joins the open windows.
        if (!window.IsClosing)
        {
            window.Closing += () => currentWindows.Remove(window);
            currentWindows.Add(window);
        }
        return window;
    }

    public void ShowInfoPopUp(string text) => CreateWindowWithOptions<InfoPopUp>(new InfoPopUpOptions { Text = text }, UiRootType.Local, false);

    /// <summary>Forgets the templates found so far; a test that registers new ones starts clean.</summary>
    internal static void ClearCache() => Cache.Clear();
}
