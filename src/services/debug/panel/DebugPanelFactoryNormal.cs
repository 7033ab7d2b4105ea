/*
 * Turns the panel template into a live panel, built by the container, on each Create call.
 */
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;

namespace Merrowin.DebugPanel;

/// <summary>Creates the panel through the container under the root, drawn over everything else there.</summary>
public sealed class DebugPanelFactoryNormal(Container container, Template<DebugPanel>? prefab, DebugPanelRoot? root) : IDebugPanelFactory
{
    public DebugPanel Create()
    {
        // Template and root may be null at construction; the lack is reported only here, when a
        // panel is asked for.
        var template = prefab ?? throw new InvalidOperationException($"No debug panel template \"{DebugPanelFactoryProxy.TemplateName}\"");
        var parent = root ?? throw new InvalidOperationException($"No {nameof(DebugPanelRoot)} in the scene");
        var panel = container.InstantiateTemplate(template, parent.Transform);
        panel.Transform.SetAsLastSibling();
        return panel;
    }
}
