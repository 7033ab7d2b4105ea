using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;

namespace Merrowin.DebugPanel;

/// <summary>The page under the tabs: a header, the item and a line for each item of the active tab.</summary>
public sealed class DebugPage : Component
{
    internal Template<DebugComponentHeader> headerPrefab = null!;
    internal Template separationLine = null!;
    internal Transform content = null!;

    [Inject]
    public Container Container { get; set; } = null!;

    public Transform Content => content;

    public void Show(IEnumerable<Template<DebugComponent>> items)
    {
        foreach (var child in content.Children.ToArray())
            child.Object.Destroy();
        foreach (var item in items)
        {
            Engine.Instantiate(headerPrefab, content).SetName(item.Name.Replace(nameof(DebugComponent), ""));
            Container.InstantiateTemplate(item, content);
            Engine.Instantiate(separationLine, content);
        }
    }
}
