namespace Merrowin.Configs;

/// <summary>Answers a key's value text, or the merge of every key that starts with a prefix.</summary>
public interface IConfigProvider
{
    string GetConfigOf(string key);

    /// <summary>The arrays of every key that starts with <paramref name="key"/>, merged into one JSON array.</summary>
    string GetMultiConfigOf(string key);
}
