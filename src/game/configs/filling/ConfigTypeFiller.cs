using System.Reflection;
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
    readonly List<PropertyInfo> propertiesList = [];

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
            ReplaceUnusable(checkedConfig);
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
        try
        {
            var attribute = property.GetCustomAttribute<ConfigPropertyAttribute>()!;
            var filler = FillerFactory.CreateFillerFor(property);
            if (fromSecondary)
                filler.FillFromSecondary(obj, property, KeyOf(property), attribute.IsMultiConfig);
            else
                filler.Fill(obj, property, KeyOf(property), attribute.IsMultiConfig);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    /// <summary>
    /// Each value that cannot be used gives way to its key's local default, and the object is checked again; a
    /// fault that two keys share falls on the first of them that does not hold its local default already. A fault
    /// that the local defaults have too is an error of the shipped defaults, logged once.
    /// </summary>
    void ReplaceUnusable(ICheckedConfig obj)
    {
        var applier = FillerFactory.ConfigApplier;
        while (true)
        {
            var unusable = obj.Check().ToList();
            if (unusable.Count == 0)
                return;
            var culprit = unusable.FirstOrDefault(u => !applier.HoldsSecondaryValue(u.Key));
            var property = propertiesList.FirstOrDefault(p => KeyOf(p) == culprit.Key);
            if (culprit.Key is null || property is null)
            {
                foreach (var (key, why) in unusable)
                    Log.Error($"The local default of the config {key} cannot be used: {why}");
                return;
            }
            Log.Warning($"The config {culprit.Key} cannot be used: {culprit.Why}. Its local default is used instead");
            applier.Cache?.Forget(culprit.Key);
            FillProperty(obj, property, fromSecondary: true);
        }
    }

    static string KeyOf(PropertyInfo property) =>
        property.GetCustomAttribute<ConfigPropertyAttribute>() is { Key: { Length: > 0 } key } ? key : property.Name;
}
