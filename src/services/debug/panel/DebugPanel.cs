/*
 * Builds the tabbed debug panel in OnStart: it loads the item templates, deals them out to the
 * tabs and opens one. From then on ActivateTab, run by a tab's click, recolours the tabs, refills
 * the one shared page and stores the index for the next opening.
 */
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;

namespace Merrowin.DebugPanel;

/// <summary>
/// The panel: the page item templates under "DebugPanel" sorted into the configured tabs (items of no configured
/// tab go to the last), reopening the tab used last.
/// </summary>
public sealed class DebugPanel : DebugViewParameter<float>
{
    public const string ComponentsFolder = "DebugPanel";

    internal List<DebugTab> tabs = [];
    internal DebugPage debugPage = null!;
    internal CanvasGroup canvasGroup = null!;

    DebugTab? currentTab;
    List<string> ids = [];
    Template<DebugComponent>[] components = [];

    [Inject]
    public DebugPanelAlphaController DebugPanelAlphaController { get; set; } = null!;

    [Inject]
    public DebugTabSettings DebugTabSettings { get; set; } = null!;

    [Inject]
    public LastTabIndexProvider LastTabIndexProvider { get; set; } = null!;

    public IReadOnlyList<DebugTab> Tabs => tabs;

    public DebugTab? CurrentTab => currentTab;

    public DebugPage Page => debugPage;

    protected override void OnStart()
    {
        components = [.. Engine.Resources.LoadAll<Template<DebugComponent>>(ComponentsFolder)];
        ids = [.. DebugTabSettings.Ids];
        for (var i = 0; i < ids.Count; i++)
        {
            // Tabs are matched to ids by position, so there must be at least as many tabs as ids.
            // Declaring tab inside the loop gives each click listener its own.
            var tab = tabs[i];
            tab.TabLabel.Text = ids[i];
            tab.components = [.. components.Where(c => c.Value.tabId == ids[i] && c.Value.needToShow).OrderBy(c => c.Value.priority)];
            tab.TabButton.OnClick.AddListener(() => ActivateTab(tab));
            tab.SetActive(false);
        }
        // Must follow the loop, which replaces the tabs' lists and would drop these items. They
        // come after those already in the last tab, whatever their priority.
        tabs[^1].components.AddRange(components.Where(c => !ids.Contains(c.Value.tabId)).OrderBy(c => c.Value.priority));
        var last = LastTabIndexProvider.GetLastIndex();
        // A stored index from a panel with more tabs opens the first.
        ActivateTab(tabs[last >= 0 && last < tabs.Count ? last : 0]);
        // Applies the held alpha to this new panel at once.
        DebugPanelAlphaController.SetInstance(this);
    }

    public override void ApplyValue(float alpha) => canvasGroup.Alpha = alpha;

    public void Close() => Object.Destroy();

    /// <summary>
    /// Clicking the tab that is already open rebuilds its page.
    /// </summary>
    void ActivateTab(DebugTab tab)
    {
        currentTab?.SetActive(false);
        tab.SetActive(true);
        currentTab = tab;
        debugPage.Show(tab.components);
        LastTabIndexProvider.SetLastIndex(tabs.IndexOf(tab));
    }
}
