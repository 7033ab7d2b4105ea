using Merrowin.Platform;
using Merrowin.Platform.Scenes;
using Container = Merrowin.Platform.Injection.Container;

namespace Merrowin.DebugPanel;

/// <summary>
/// Finds the panel's template and the scene's root when first injected; a missing one is reported when a panel
/// is asked for.
/// </summary>
public sealed class DebugPanelFactoryProxy : IDebugPanelFactory
{
    public const string TemplateName = "Debug Panel";

    readonly DebugPanelFactoryNormal proxiedFactory;

    public DebugPanelFactoryProxy(Container container, Engine engine)
    {
        var debugPanelPrefab = engine.Resources.Load<Template<DebugPanel>>(TemplateName);
        var debugPanelRoot = engine.Find<DebugPanelRoot>();
        proxiedFactory = new DebugPanelFactoryNormal(container, debugPanelPrefab, debugPanelRoot);
    }

    public DebugPanel Create() => proxiedFactory.Create();
}
