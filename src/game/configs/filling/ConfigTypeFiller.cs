using System.Reflection;
using Merrowin.Platform;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;

namespace Merrowin.Configs;

/// <summary>
/// Fills a configuration object property by property, in declaration order; puts the local default in place of
/// each value that the object finds it cannot play with; then runs the post-processors by priority and the
/// object's own post-processing. A property that fails keeps its constructor value.
/// </summary>
public class ConfigTypeFiller
{
    public ConfigPropertyFillerFactory FillerFactory = null!;
    public PostProcessorsFactory PostProcessorsFactory = null!;

    /// <summary>Stopped when a configuration cannot stand even on its property defaults.</summary>
    [Inject]
    public AppState App { get; set; } = null!;

    readonly List<PropertyInfo> propertiesList = [];
    readonly Dictionary<string, string> localFaults = new(StringComparer.Ordinal);

    public virtual void Fill(object classToBeFilled)
    {
        propertiesList.Clear();
        ArgumentNullException.ThrowIfNull(classToBeFilled);
        foreach (var property in classToBeFilled.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance).OrderBy(p => p.MetadataToken))
        {
            if (property.GetCustomAttribute<ConfigPropertyAttribute>() is not null)
                Add(property);
        }
        foreach (var property in propertiesList)
            FillProperty(classToBeFilled, property, fromSecondary: false);
        if (classToBeFilled is ICheckedConfig checkedConfig)
            ReplaceUnusable(classToBeFilled, checkedConfig);
        FillerFactory.ConfigApplier.ReportApplied();
        foreach (var property in propertiesList.OrderByDescending(p => p.GetCustomAttribute<ConfigPropertyAttribute>()!.Priority))
        {
            try
            {
                PostProcessorsFactory.Create(property.GetCustomAttribute<ConfigPropertyAttribute>()!.PostProcessor).Process(classToBeFilled, property);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        if (classToBeFilled is IPostProcessable postProcessable)
            postProcessable.PostProcess();
    }

    public virtual void Add(PropertyInfo property) => propertiesList.Add(property);

    void FillProperty(object obj, PropertyInfo property, bool fromSecondary)
    {
        var attribute = property.GetCustomAttribute<ConfigPropertyAttribute>()!;
        var key = KeyOf(property);
        ConfigPropertyFiller? filler = null;
        try
        {
            filler = FillerFactory.CreateFillerFor(property);
            if (fromSecondary)
                filler.FillFromSecondary(obj, property, key, attribute.IsMultiConfig);
            else
                filler.Fill(obj, property, key, attribute.IsMultiConfig);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            if (filler is not null && FillerFactory.ConfigApplier.HoldsSecondaryValue(key) && LocalFault(filler, property, key, attribute.IsMultiConfig) is { } fault)
            {
                localFaults[key] = fault;
                Log.Warning(fault + "; " + property.Name + " keeps its defaults");
            }
        }
    }

    /// <summary>The packed file of a key's local default that does not read into the property, and why; or none.</summary>
    string? LocalFault(ConfigPropertyFiller filler, PropertyInfo property, string key, bool useMultiConfig)
    {
        if (FillerFactory.ConfigApplier.Secondary is not IConfigFetcher local)
            return null;
        var parse = filler.GetParserMethodForTypeOf(property);
        var lower = key.ToLowerInvariant();
        // A multi-config's parts are read one by one, so that the fault names its own file and its own rows.
        foreach (var (name, text) in local.GetAllConfigPairs().Where(p => useMultiConfig ? p.Key.StartsWith(lower, StringComparison.Ordinal) : p.Key == lower))
        {
            if (useMultiConfig && string.IsNullOrWhiteSpace(text))
                continue;
            try
            {
                parse(text);
            }
            catch (Exception e)
            {
                return $"{FileOf(name)}: {JsonFault(e).Message}";
            }
        }
        return null;
    }

    /// <summary>
    /// Each value that cannot be used gives way to its key's local default, and the object is checked again; a
    /// fault that two keys share falls on the first of them that does not hold its local default already. A local
    /// default that cannot be used either gives way to the property's own defaults; where those cannot stand, the
    /// start stops with one line that names the file.
    /// </summary>
    void ReplaceUnusable(object obj, ICheckedConfig checkedConfig)
    {
        var applier = FillerFactory.ConfigApplier;
        var reset = new HashSet<string>(StringComparer.Ordinal);
        while (true)
        {
            var unusable = checkedConfig.Check().ToList();
            if (unusable.Count == 0)
                return;
            if (Find(unusable, u => !applier.HoldsSecondaryValue(u.Key)) is var (remote, remoteProperty))
            {
                Log.Warning($"The config {remote.Key} cannot be used: {remote.Why}. Its local default is used instead");
                applier.Cache?.Forget(remote.Key);
                applier.Withdraw(remote.Key);
                FillProperty(obj, remoteProperty, fromSecondary: true);
                continue;
            }
            if (Find(unusable, u => !reset.Contains(u.Key)) is var (local, localProperty))
            {
                reset.Add(local.Key);
                applier.Withdraw(local.Key);
                Log.Warning($"{localFaults.GetValueOrDefault(local.Key) ?? FileOf(local.Key)}: {local.Why}; {localProperty.Name} keeps its defaults");
                localProperty.SetValue(obj, localProperty.GetValue(Activator.CreateInstance(obj.GetType())));
                continue;
            }
            var first = unusable[0];
            foreach (var value in unusable)
                applier.Withdraw(value.Key);
            var line = localFaults.TryGetValue(first.Key, out var fault) ? fault : $"{FileOf(first.Key)}: {first.Why}";
            App.Stop(line);
            return;
        }
    }

    (UnusableConfig Value, PropertyInfo Property)? Find(List<UnusableConfig> unusable, Func<UnusableConfig, bool> match)
    {
        foreach (var value in unusable.Where(match))
        {
            if (propertiesList.FirstOrDefault(p => KeyOf(p) == value.Key) is { } property)
                return (value, property);
        }
        return null;
    }

    /// <summary>The reader's own error, which names the field, rather than the errors that wrap it.</summary>
    static Exception JsonFault(Exception e)
    {
        for (var inner = e; inner is not null; inner = inner.InnerException)
        {
            if (inner is Newtonsoft.Json.JsonException)
                return inner;
        }
        return e.GetBaseException();
    }

    /// <summary>The packed file of a key's local default; a multi-config's prefix stands for all its parts.</summary>
    static string FileOf(string key) =>
        $"Resources/{ResourcesConfigWrapper.Folder}/{key}{(key.EndsWith('_') ? "*" : "")}.json";

    static string KeyOf(PropertyInfo property) =>
        property.GetCustomAttribute<ConfigPropertyAttribute>() is { Key: { Length: > 0 } key } ? key : property.Name;
}
