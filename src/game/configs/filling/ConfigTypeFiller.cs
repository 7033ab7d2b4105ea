using System.Reflection;
using Merrowin.Platform.Logging;

namespace Merrowin.Configs;

/// <summary>
/// Fills a configuration object property by property, in declaration order; then runs the post-processors by
/// priority and the object's own post-processing. A property that fails keeps its constructor value.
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
        {
            try
            {
                var attribute = property.GetCustomAttribute<ConfigPropertyAttribute>()!;
                var filler = FillerFactory.CreateFillerFor(property);
                var key = string.IsNullOrEmpty(attribute.Key) ? property.Name : attribute.Key;
                filler.Fill(classToBeFilled, property, key, attribute.IsMultiConfig);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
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
}
