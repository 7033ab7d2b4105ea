namespace Merrowin.Ui;

/// <summary>Which of a scene's interface roots hosts a window.</summary>
public enum UiRootType
{
    Global = 0,
    Local = 1,
}
