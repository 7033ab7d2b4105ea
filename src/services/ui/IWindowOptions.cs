namespace Merrowin.Ui;

/// <summary>Marks a window's option record.</summary>
public interface IWindowOptions;
