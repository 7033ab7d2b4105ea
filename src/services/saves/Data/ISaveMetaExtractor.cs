namespace Merrowin.Saves.Data;

/// <summary>Finds the meta of a save.</summary>
public interface ISaveMetaExtractor
{
    SaveMeta GetMeta(SaveModel model);
}
