/*
 * Builds action maps and control schemes from JSON and then serves as the entry point for finding,
 * enabling and releasing them. FromJson is the only way to make an asset; within each map it reads
 * the actions before the bindings, because a binding refers to its action by name. Enable and
 * Disable are passed on to every map, and Dispose disables the maps before detaching them.
 */
using Newtonsoft.Json.Linq;

namespace Merrowin.Platform.Input;

/// <summary>
/// A set of input action maps and control schemes read from a JSON action description. An enabled action listens
/// to the engine's pointer events through its bindings.
/// </summary>
public sealed class InputActionAsset : IDisposable
{
    readonly List<InputActionMap> maps = [];
    readonly List<InputControlScheme> schemes = [];

    InputActionAsset(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<InputControlScheme> ControlSchemes => schemes;

    /// <summary>
    /// Walks the maps afresh on each enumeration, in the order they were read, and that order
    /// decides which match the lookups return.
    /// </summary>
    public IEnumerable<InputAction> Actions => maps.SelectMany(m => m.Actions);

    public IEnumerable<InputBinding> Bindings => maps.SelectMany(m => m.Bindings);

    /// <summary>A binding group that limits which bindings take input; none lets all take it.</summary>
    public string? BindingMask { get; set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Reads a description; a field of the wrong shape fails with its name.</summary>
    public static InputActionAsset FromJson(string json, InputSystem input)
    {
        var root = JObject.Parse(json);
        var asset = new InputActionAsset((string?)root["name"] ?? "");
        // A missing array reads as empty here and in the loops below, so a description without
        // maps or schemes still gives an asset.
        foreach (var mapJson in root["maps"] as JArray ?? [])
        {
            var map = new InputActionMap(asset, Text(mapJson, "name"), (string?)mapJson["id"] ?? "", input);
            foreach (var actionJson in mapJson["actions"] as JArray ?? [])
            {
                var typeName = Text(actionJson, "type");
                // Parsing is case-sensitive: "Button" is accepted, "button" is reported as
                // unknown.
                if (!Enum.TryParse<InputActionType>(typeName, out var type))
                    throw new FormatException($"Action '{actionJson["name"]}' has the unknown type '{typeName}'");
                map.AddAction(new InputAction(map, Text(actionJson, "name"), (string?)actionJson["id"] ?? "", type,
                    (string?)actionJson["expectedControlType"] ?? "", (bool?)actionJson["initialStateCheck"] ?? false));
            }
            foreach (var bindingJson in mapJson["bindings"] as JArray ?? [])
            {
                var actionName = Text(bindingJson, "action");
                // The search stays within this map, so a binding cannot name an action of another
                // map.
                var action = map.FindAction(actionName) ?? throw new FormatException($"A binding names the missing action '{actionName}'");
                // Only the action and path are required; the other fields fall back to empty text
                // when absent.
                var binding = new InputBinding(action, Text(bindingJson, "path"), (string?)bindingJson["interactions"] ?? "",
                    (string?)bindingJson["groups"] ?? "", (string?)bindingJson["id"] ?? "");
                map.AddBinding(binding);
            }
            asset.maps.Add(map);
        }
        foreach (var schemeJson in root["controlSchemes"] as JArray ?? [])
        {
            // A device counts as required unless its isOptional field says otherwise.
            var devices = (schemeJson["devices"] as JArray ?? [])
                .Select(d => new InputControlScheme.Device(Text(d, "devicePath"), (bool?)d["isOptional"] ?? false))
                .ToArray();
            asset.schemes.Add(new InputControlScheme(Text(schemeJson, "name"), (string?)schemeJson["bindingGroup"] ?? "", devices));
        }
        return asset;
    }

    /// <summary>
    /// An unknown name gives null unless throwIfNotFound is set, so callers that leave it off must
    /// check the result.
    /// </summary>
    public InputActionMap FindActionMap(string name, bool throwIfNotFound = false) =>
        maps.FirstOrDefault(m => m.Name == name)
        ?? (throwIfNotFound ? throw new ArgumentException($"No action map '{name}' in '{Name}'") : null!);

    /// <summary>An action by "map/action" or by its name alone.</summary>
    public InputAction? FindAction(string nameOrPath, bool throwIfNotFound = false)
    {
        // "Player/Jump" splits at index 6 into map "Player" and action "Jump". Only the first
        // slash splits, so "A/B/C" looks for action "B/C" in map "A". Without a slash, the first
        // action of that name in any map wins.
        var slash = nameOrPath.IndexOf('/');
        var found = slash < 0
            ? Actions.FirstOrDefault(a => a.Name == nameOrPath)
            : maps.FirstOrDefault(m => m.Name == nameOrPath[..slash])?.FindAction(nameOrPath[(slash + 1)..]);
        return found ?? (throwIfNotFound ? throw new ArgumentException($"No action '{nameOrPath}' in '{Name}'") : null);
    }

    public InputBinding? FindBinding(Func<InputBinding, bool> match) => Bindings.FirstOrDefault(match);

    public bool Contains(InputAction action) => Actions.Contains(action);

    /// <summary>
    /// Gives -1 when no scheme has this name.
    /// </summary>
    public int FindControlSchemeIndex(string name) => schemes.FindIndex(s => s.Name == name);

    public void Enable()
    {
        foreach (var map in maps)
            map.Enable();
    }

    public void Disable()
    {
        foreach (var map in maps)
            map.Disable();
    }

    public void Dispose()
    {
        // Runs first, so no map is detached before its own Disable has been called.
        Disable();
        foreach (var map in maps)
            map.Detach();
        IsDisposed = true;
    }

    /// <summary>
    /// Reads a required field. Missing, null and non-text values all fail, so a name of 5 throws,
    /// whereas the optional fields, read by a plain cast, would turn 5 into "5". The path in the
    /// message locates the entry, for example "maps[0].actions[1]".
    /// </summary>
    static string Text(JToken token, string field) =>
        token[field]?.Type == JTokenType.String ? (string)token[field]! : throw new FormatException($"The field '{field}' must be text in {token.Path}");
}
