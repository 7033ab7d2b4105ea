using Merrowin.Platform;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Resources;

namespace Merrowin.Analytics.FirebasePlatform;

/// <summary>Finds the mobile analytics service's configuration among the packed resources, and writes it out for a build.</summary>
public sealed class FirebaseIoWorker(ResourceIndex resources, AppState app)
{
    public const string BasePath = "Resources";

    public bool ConfigurationFileExists() => IsFileExists(FirebaseConfigKey.AndroidKey);

    /// <summary>
    /// Writes <paramref name="content"/> to the file <paramref name="path"/> of the data folder's "Resources"; false
    /// when there is no content, or when the path would lead out of that folder.
    /// </summary>
    public bool TrySaveToFile(string path, string? content)
    {
        var folder = Path.GetFullPath(Path.Combine(app.DataPath, BasePath));
        Directory.CreateDirectory(folder);
        if (string.IsNullOrEmpty(content))
        {
            Log.Warning("Skipping writing into file: " + path + " because content is empty. Make sure service file was added to build setup");
            return false;
        }
        var file = Path.GetFullPath(Path.Combine(folder, path));
        if (!file.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            Log.Warning("Skipping writing into file: " + path + " because it lies outside " + BasePath);
            return false;
        }
        File.WriteAllText(file, content);
        return true;
    }

    bool IsFileExists(string path) => resources.Load<TextAsset>(path) is not null;
}
