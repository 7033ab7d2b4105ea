namespace Merrowin.Configs;

public interface ICacheSaver
{
    void Save();

    /// <summary>Loads the file into the cache; complete when it returns.</summary>
    Task Load();
}
