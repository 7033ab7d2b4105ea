/*
 * Holds one value text, as given or passed through a function in the constructor; a text set later
 * is stored unprocessed.
 */
namespace Merrowin.Configs;

/// <summary>A value text, preprocessed once at construction.</summary>
public sealed class ConfigValueWrapper : IConfigValueWrapper
{
    public ConfigValueWrapper(string value) => StringValue = value;

    public ConfigValueWrapper(string value, Func<string, string> preprocess) => StringValue = preprocess(value);

    public string StringValue { get; set; }
}
