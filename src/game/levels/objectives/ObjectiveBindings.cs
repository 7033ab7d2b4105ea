using Merrowin.Core;
using Merrowin.Platform.Injection;
using Vorlyn.Tavrin.Settings;

namespace Vorlyn.Tavrin;

/// <summary>The objectives' and views' part of the game installer's bindings, called among the settings assets.</summary>
public static class ObjectiveBindings
{
    /// <summary>The names and icons of the weapons, read by the reward window and the progress bar.</summary>
    public static void BindWeaponRewardSettings(Container container) =>
        container.Bind<WeaponRewardSettings>().FromResourceSettings();
}
