namespace Merrowin.Configs;

public interface IMetaExtractor
{
    /// <summary>Splits a value text into its meta and the text without the meta block.</summary>
    Config SplitConfig(string config);
}
