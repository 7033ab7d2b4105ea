using Merrowin.Platform.Injection;
using Merrowin.Platform.Resources;

/// <summary>Binds settings assets from the packed resources.</summary>
public static class BinderExtensions
{
    public const string SettingsPath = "Settings";

    /// <summary>
    /// Takes the binding's instance from the settings asset at <paramref name="path"/> + "/" + the class name of
    /// the first contract that is a settings asset; a single instance, created when the container starts.
    /// </summary>
    public static BindingBuilder<T> FromResourceSettings<T>(this BindingBuilder<T> binding, string? path = null)
    {
        var assetType = binding.Binding.Contracts.FirstOrDefault(t => typeof(SettingsAsset).IsAssignableFrom(t))
            ?? throw new InvalidOperationException($"None of {string.Join(", ", binding.Binding.Contracts.Select(t => t.Name))} is a settings asset");
        var resource = (string.IsNullOrEmpty(path) ? SettingsPath : path) + "/" + assetType.Name;
        return binding
            .FromMethod(context => (T)(context.Container.Resolve<ResourceIndex>().LoadSettings(resource, assetType)
                ?? throw new InvalidOperationException($"No settings asset at {resource}")))
            .AsSingle()
            .NonLazy();
    }
}
