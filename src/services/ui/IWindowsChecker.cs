/*
 * Tells callers whether a window is open, without exposing window creation.
 */
namespace Merrowin.Ui;

public interface IWindowsChecker
{
    bool IsAnyWindowsOpened { get; }
}
