using System.Globalization;
using System.Text;
using Merrowin.Platform.Logging;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Merrowin.Platform.Storage;

/// <summary>
/// Small key-value settings, kept as text, whole and float numbers in a JSON file. Changes are written at the end
/// of the frame that made them, by replacing the file whole, so a crash leaves the old file or the new one.
/// An unreadable file is a warning and an empty store; so is one larger than <see cref="MaxFileBytes"/>, which no
/// store of switches grows to, so it is damaged and is not read into memory, and so is anything but a regular file
/// in its place (a folder, a named pipe, a device). A store that cannot be written warns and the game goes on.
/// </summary>
public sealed class PreferenceStore
{
    public const long MaxFileBytes = 1 << 20;

    readonly Dictionary<string, JValue> values = new(StringComparer.Ordinal);
    readonly string? path;

    public PreferenceStore(string? path)
    {
        this.path = path;
        if (path is null)
            return;
        try
        {
            // A text that looks like a date stays the text it was stored as.
            using var reader = new JsonTextReader(new StringReader(RegularFile.ReadAllText(path, MaxFileBytes))) { DateParseHandling = DateParseHandling.None };
            var root = JObject.Load(reader);
            foreach (var (key, token) in root)
            {
                if (token is JValue { Type: JTokenType.String or JTokenType.Integer or JTokenType.Float } value)
                    values[key] = value;
            }
        }
        catch (FileNotFoundException)
        {
            // A first start: there is nothing stored yet.
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidCastException)
        {
            Log.Warning($"The preferences in {Path.GetFileName(path)} could not be read ({e.Message}); starting with none");
            values.Clear();
        }
    }

    public bool IsDirty { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var value) ? Convert.ToString(value.Value, CultureInfo.InvariantCulture) ?? defaultValue : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value) && value.Type == JTokenType.Integer ? value.ToObject<int>() : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) =>
        values.TryGetValue(key, out var value) && value.Type is JTokenType.Float or JTokenType.Integer ? value.ToObject<float>() : defaultValue;

    public void SetString(string key, string value) => Set(key, new JValue(value));

    public void SetInt(string key, int value) => Set(key, new JValue(value));

    public void SetFloat(string key, float value) => Set(key, new JValue(value));

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
            IsDirty = true;
    }

    public void DeleteAll()
    {
        values.Clear();
        IsDirty = true;
    }

    /// <summary>Writes the store if it changed; a failed write is logged and retried with the next change.</summary>
    public void Save()
    {
        if (!IsDirty || path is null)
            return;
        IsDirty = false;
        var root = new JObject();
        foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            root[key] = value;
        var temporary = path + ".tmp";
        try
        {
            using (var file = RegularFile.Create(temporary))
                file.Write(new UTF8Encoding(false).GetBytes(root.ToString(Formatting.Indented)));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences could not be written: {e.Message}");
        }
    }

    void Set(string key, JValue value)
    {
        values[key] = value;
        IsDirty = true;
    }
}
