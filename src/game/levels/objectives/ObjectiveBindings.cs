using Merrowin.Core;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Level.Objectives;
using Vorlyn.Tavrin.Settings;

namespace Vorlyn.Tavrin;

/// <summary>The objectives' and views' part of the game installer's bindings, called among the settings assets.</summary>
public static class ObjectiveBindings
{
    /// <summary>The names and icons of the weapons, read by the reward window and the progress bar.</summary>
    public static void BindWeaponRewardSettings(Container container) =>
        container.Bind<WeaponRewardSettings>().FromResourceSettings();

    /// <summary>The weapon cage's template, and the factory that makes cages through the container.</summary>
    public static void BindCages(Container container)
    {
        container.BindInterfacesAndSelfTo<CageSetings>().FromResourceSettings().OnInstantiated((c, s) => c.Container.Inject(s));
        container.BindFactory<Template<Cage>, Cage, CageFactory>()
            .FromMethod((context, template) => context.Container.InstantiateTemplate(template));
    }
}
