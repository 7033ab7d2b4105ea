using Merrowin.Platform.Canvas;
using Merrowin.Platform.Resources;

namespace Vorlyn.Ui;

/// <summary>The icon set with the stand-in shown where an icon is missing.</summary>
public sealed class DefaultIcons : SettingsAsset
{
    internal Sprite? nullIcon;
}
