using Merrowin.Platform;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Resources;

namespace Vorlyn.Ui;

/// <summary>The icon sets of the process, one settings asset per class, loaded from "Ui/Icons/" and the class name.</summary>
public static class Icons
{
    public const string Folder = "Ui/Icons/";

    static readonly Dictionary<Type, object?> IconsObjects = [];

    /// <summary>Loads the set of class <typeparamref name="T"/> from the engine's resources; see <see cref="Register{T}(ResourceIndex)"/>.</summary>
#pragma warning disable RS0030 // A static helper that its callers reach with nothing in hand (docs/architecture.md).
    public static void Register<T>() where T : class => Register<T>(Engine.Current.Resources);
#pragma warning restore RS0030

    /// <summary>Loads the set of class <typeparamref name="T"/>, replacing an earlier one; a missing resource stores nothing usable.</summary>
    public static void Register<T>(ResourceIndex resources) where T : class => IconsObjects[typeof(T)] = resources.Load<T>(Folder + typeof(T).Name);

    /// <summary>The default set's stand-in for a missing icon, when that set is registered and loaded.</summary>
    public static Sprite? NullImage => IconsObjects.TryGetValue(typeof(DefaultIcons), out var set) ? (set as DefaultIcons)?.nullIcon : null;

    /// <summary>The registered set of class <typeparamref name="T"/>; a class never registered throws.</summary>
    public static T? Get<T>() where T : class => (T?)IconsObjects[typeof(T)];
}
