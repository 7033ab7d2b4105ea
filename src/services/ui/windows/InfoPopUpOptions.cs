/*
 * Carries the text that InfoPopUp shows and compares to spot duplicates.
 */
namespace Merrowin.Ui.Windows;

public sealed class InfoPopUpOptions : IWindowOptions
{
    public string Text { get; set; } = "";
}
