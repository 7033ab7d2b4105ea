using Merrowin.Platform.Canvas;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Views.Ui;

/// <summary>A marker on a progress track: a level number or a weapon's icon.</summary>
public sealed class ProgressPoint : Component
{
    internal Image icon = null!;
    internal TextLabel label = null!;

    public void SetLevel(int level)
    {
        label.Text = string.Format("{0}", level);
        icon.Object.SetActive(false);
    }

    public void SetWeapon() => label.Object.SetActive(false);

    public void Reset()
    {
        icon.Object.SetActive(true);
        label.Object.SetActive(true);
    }
}
