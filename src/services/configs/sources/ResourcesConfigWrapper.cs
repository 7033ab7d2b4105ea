/*
 * Serves the text assets of one resource folder as keys and values. FetchAsync reads them within
 * the call and returns a finished task; before it has run there are no keys, and GetValue throws.
 */
using Merrowin.Platform.Logging;
using Merrowin.Platform.Resources;

namespace Merrowin.Configs;

/// <summary>The local defaults: one text asset per key under "Configs/", named by its key.</summary>
public sealed class ResourcesConfigWrapper(ResourceIndex resources) : IConfigServiceWrapper
{
    public const string Folder = "Configs";

    Dictionary<string, string> values = [];

    public Task FetchAsync()
    {
        var loaded = new Dictionary<string, string>(StringComparer.Ordinal);
        // Add throws when two assets share a name. The old values then stay in place, because the
        // new dictionary is assigned only after the loop.
        foreach (var asset in resources.LoadAll<TextAsset>(Folder))
            loaded.Add(asset.Name, asset.Text);
        values = loaded;
        return Task.FromResult(true);
    }

    public bool ApplyFetched() => true;

    public IEnumerable<string> GetKeys(string configNamespace) => values.Keys;

    public IConfigValueWrapper GetValue(string key, string configNamespace) =>
        values.TryGetValue(key, out var text)
            ? new SimpleValueWrapper(text, ValueText.ReplaceNewLines)
            : throw new KeyNotFoundException($"No local default for the config \"{key}\"");

    public void LogExceptionDetails(AggregateException failure) => Log.Exception(failure);
}
