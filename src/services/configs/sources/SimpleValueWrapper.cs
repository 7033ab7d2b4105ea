namespace Merrowin.Configs;

/// <summary>A read-only value text, preprocessed once at construction.</summary>
public sealed class SimpleValueWrapper : IConfigValueWrapper
{
    public SimpleValueWrapper(string value) => StringValue = value;

    public SimpleValueWrapper(string value, Func<string, string> preprocess) => StringValue = preprocess(value);

    public string StringValue { get; }
}
