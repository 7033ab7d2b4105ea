/*
 * Lets the debug button open a panel without knowing its template or parent.
 */
namespace Merrowin.DebugPanel;

public interface IDebugPanelFactory
{
    DebugPanel Create();
}
