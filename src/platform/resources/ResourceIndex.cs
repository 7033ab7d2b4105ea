using Merrowin.Platform.Logging;
using Merrowin.Platform.Scenes;
using Merrowin.Platform.Storage;
using Newtonsoft.Json;

namespace Merrowin.Platform.Resources;

/// <summary>
/// The packed resources, found by name. The index lists the resource folder once; a name is looked up in that list
/// and never turned into a path, so no name reaches outside the folder. Code registers what an editor would hold
/// (templates, assets built in code) under names of the same kind.
/// </summary>
public sealed class ResourceIndex
{
    readonly Dictionary<string, string> files = new(StringComparer.Ordinal);
    readonly Dictionary<string, Func<object>> registered = new(StringComparer.Ordinal);
    readonly Dictionary<(string, Type), object> cache = [];
    readonly List<(string Prefix, Type Type, Func<string, string, object> Read)> readers = [];
    readonly JsonSerializerSettings json;

    public ResourceIndex(string? folder)
    {
        Folder = folder;
        if (folder is not null && Directory.Exists(folder))
        {
            foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            {
                var relative = Path.GetRelativePath(folder, file).Replace('\\', '/');
                var name = Path.ChangeExtension(relative, null);
                files.TryAdd(name, file);
            }
        }
        json = new JsonSerializerSettings
        {
            ContractResolver = new AssetContractResolver(),
            MissingMemberHandling = MissingMemberHandling.Error,
            TypeNameHandling = TypeNameHandling.None,
            CheckAdditionalContent = true,
            Converters = [new NamedResourceConverter(this)],
        };
    }

    public string? Folder { get; }

    /// <summary>Told the line of a packed file that cannot be read and that no defaults may stand for.</summary>
    internal Action<string>? Unusable { get; set; }

    public IEnumerable<string> Names => files.Keys.Concat(registered.Keys).Distinct();

    /// <summary>Registers a resource made in code; it is made on first load and then shared.</summary>
    public void Register(string name, Func<object> make)
    {
        registered[name] = make;
        cache.Remove((name, typeof(object)));
    }

    public void Register(string name, object asset) => Register(name, () => asset);

    public void Register(Template template, string? folder = null) =>
        Register(folder is null ? template.Name : folder + "/" + template.Name, template);

    /// <summary>
    /// Reads the files directly in <paramref name="folder"/>, when asked for as <typeparamref name="T"/>, with
    /// code of the caller's: data that describes an object tree becomes a template. The reader gets the resource's
    /// name and text; a <see cref="JsonException"/> or <see cref="InvalidDataException"/> it raises names the file.
    /// </summary>
    public void RegisterReader<T>(string folder, Func<string, string, T> read) where T : class =>
        readers.Add((folder.TrimEnd('/') + "/", typeof(T), (name, text) => read(name, text)));

    public bool Exists(string name) => registered.ContainsKey(name) || files.ContainsKey(name);

    /// <summary>The resource of that name as <typeparamref name="T"/>, or none.</summary>
    public T? Load<T>(string name) where T : class => (T?)Load(name, typeof(T));

    public object? Load(string name, Type type)
    {
        if (cache.TryGetValue((name, type), out var cached))
            return cached;
        object? result = null;
        if (registered.TryGetValue(name, out var make))
        {
            var made = make();
            result = type.IsInstanceOfType(made) ? made : null;
        }
        else if (files.TryGetValue(name, out var file))
        {
            result = Read(name, file, type);
        }
        if (result is not null)
            cache[(name, type)] = result;
        return result;
    }

    /// <summary>
    /// The settings asset of that name, or none. A file that cannot be read gives the asset's defaults, with a
    /// warning that names the file and the field; for an asset that has no defaults, that line stops the start and
    /// the error is raised, and so does a packed folder that lacks the file.
    /// </summary>
    public T? LoadSettings<T>(string name) where T : SettingsAsset => (T?)LoadSettings(name, typeof(T));

    public object? LoadSettings(string name, Type type)
    {
        try
        {
            var loaded = Load(name, type);
            if (loaded is null && Folder is not null && typeof(SettingsAsset).IsAssignableFrom(type) && !Defaults(type).HasDefaults)
                throw new ResourceException($"Resources/{name}.json: the file is missing");
            return loaded;
        }
        catch (ResourceException e) when (typeof(SettingsAsset).IsAssignableFrom(type))
        {
            var defaults = Defaults(type);
            if (!defaults.HasDefaults)
            {
                Unusable?.Invoke(e.Message);
                throw;
            }
            Log.Warning(e.Message + "; the defaults of " + type.Name + " are used");
            defaults.Name = Path.GetFileName(name);
            cache[(name, type)] = defaults;
            return defaults;
        }
    }

    static SettingsAsset Defaults(Type type) => (SettingsAsset)Activator.CreateInstance(type, nonPublic: true)!;

    /// <summary>All resources in a folder (the names directly below it) that load as <typeparamref name="T"/>.</summary>
    public List<T> LoadAll<T>(string folder) where T : class
    {
        var prefix = folder.TrimEnd('/') + "/";
        return [.. Names.Where(n => n.StartsWith(prefix, StringComparison.Ordinal) && !n[prefix.Length..].Contains('/')).Order(StringComparer.Ordinal).Select(Load<T>).OfType<T>()];
    }

    /// <summary>The most a packed file may hold, far above the largest the game ships; a larger one is damaged.</summary>
    public const long MaxFileBytes = 16 << 20;

    object? Read(string name, string file, Type type)
    {
        try
        {
            var bytes = RegularFile.ReadAllBytes(file, MaxFileBytes);
            if (type == typeof(TextAsset) || type == typeof(object))
                return new TextAsset(Path.GetFileName(name), bytes);
            var asset = new TextAsset(Path.GetFileName(name), bytes);
            foreach (var reader in readers)
            {
                if (type.IsAssignableFrom(reader.Type) && name.StartsWith(reader.Prefix, StringComparison.Ordinal) && !name[reader.Prefix.Length..].Contains('/'))
                    return reader.Read(name, asset.Text);
            }
            using var text = new JsonTextReader(new StringReader(asset.Text));
            object? value;
            try
            {
                value = JsonSerializer.Create(json).Deserialize(text, type);
            }
            catch (FormatException e)
            {
                // A value the reader hands on unconverted, such as a base64 text; the reader knows where it was.
                throw new InvalidDataException($"{e.Message} Path '{text.Path}', line {text.LineNumber}, position {text.LinePosition}.", e);
            }
            if (value is null)
                throw new ResourceException($"{Shown(file)}: the file is empty");
            if (value is SettingsAsset settings)
                settings.Name = Path.GetFileName(name);
            return value;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or IOException)
        {
            var error = new ResourceException($"{Shown(file)}: {e.Message}", e);
            // What is read by code of its own (a level's area) has no defaults to stand for it.
            if (!typeof(SettingsAsset).IsAssignableFrom(type))
                Unusable?.Invoke(error.Message);
            throw error;
        }
    }

    string Shown(string file) => Folder is null ? file : "Resources/" + Path.GetRelativePath(Folder, file).Replace('\\', '/');
}
