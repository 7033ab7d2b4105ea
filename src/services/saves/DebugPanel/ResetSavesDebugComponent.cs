using Merrowin.Platform.Scenes;

namespace Merrowin.Saves.DebugPanel;

/// <summary>Debug-panel buttons that wipe the player's progress.</summary>
public sealed class ResetSavesDebugComponent : Component
{
    public void ResetAllSaves(bool quitApplication)
    {
        Engine.Prefs.DeleteAll();
        DeleteSaveFile();
        QuitIf(quitApplication);
    }

    public void ClearPlayerPrefs(bool quitApplication)
    {
        Engine.Prefs.DeleteAll();
        QuitIf(quitApplication);
    }

    /// <summary>Deletes "save.dat" alone: with no temporary file beside it, the next start is a fresh game.</summary>
    public void ClearPersistentSaves(bool quitApplication)
    {
        DeleteSaveFile();
        QuitIf(quitApplication);
    }

    public void QuitApplication() => Engine.App.Quit();

    void DeleteSaveFile() => File.Delete(Path.Combine(Engine.App.DataPath, LocalSaveWorker.FileName));

    void QuitIf(bool quitApplication)
    {
        if (quitApplication)
            QuitApplication();
    }
}
