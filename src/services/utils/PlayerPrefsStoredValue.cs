/*
 * Mirrors one preference entry in memory. The shorter constructors lead to the longest, which
 * restores or seeds the entry and then reports the value to the callback. After that, reading
 * Value touches only memory, while an assignment updates memory, store and callback in that order.
 * Values travel as invariant text, so T must be an enum or have a type converter that reads what
 * ToText wrote.
 */
using System.ComponentModel;
using System.Globalization;
using Merrowin.Platform;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Storage;

namespace Merrowin.Utils;

/// <summary>
/// A small setting of the player kept as text in the preference store under "local:" and its key: restored when
/// made (or its default stored), kept in memory, stored on every change, and told to a change callback.
/// </summary>
public sealed class PlayerPrefsStoredValue<T>
{
    readonly PreferenceStore prefs;
    readonly string key;
    T value;
    readonly Action<T> onValueChanged;

    public PlayerPrefsStoredValue(string key, T defaultValue)
        : this(key, _ => { }, defaultValue)
    {
    }

    /// <summary>A value in the engine's preference store.</summary>
    public PlayerPrefsStoredValue(string key, Action<T> onValueChanged, T defaultValue)
#pragma warning disable RS0030 // A static helper that its callers reach with nothing in hand (docs/architecture.md).
        : this(Engine.Current.Prefs, key, onValueChanged, defaultValue)
#pragma warning restore RS0030
    {
    }

    public PlayerPrefsStoredValue(PreferenceStore prefs, string key, T defaultValue)
        : this(prefs, key, _ => { }, defaultValue)
    {
    }

    public PlayerPrefsStoredValue(PreferenceStore prefs, string key, Action<T> onValueChanged, T defaultValue)
    {
        this.prefs = prefs;
        this.key = key;
        this.onValueChanged = onValueChanged;
        value = Restore(defaultValue);
        // Runs before the caller holds the new instance, so the callback must work from its
        // argument alone.
        onValueChanged(value);
    }

    public string FullKey => "local:" + key;

    public T Value
    {
        get => value;
        set
        {
            // There is no equality check: assigning the current value stores and reports it again.
            this.value = value;
            Save(value);
            onValueChanged(value);
        }
    }

    /// <summary>
    /// Writes the store alone; Value keeps its old content and the callback is not called.
    /// </summary>
    public void Save(T newValue) => prefs.SetString(FullKey, ToText(newValue));

    public T Restore(T defaultValue)
    {
        if (!prefs.HasKey(FullKey))
        {
            Save(defaultValue);
            return defaultValue;
        }
        if (TryParseString(prefs.GetString(FullKey), out var parsed))
            return parsed;
        // Reached for unreadable stored text as well as for an unsupported type; the stored entry
        // is left as it was.
        throw new NotSupportedException($"{typeof(T).Name} is not supported in PlayerPrefsStoredValue");
    }

    static bool TryParseString(string text, out T result)
    {
        try
        {
            result = ParseString(text);
            return true;
        }
        catch (Exception e)
        {
            Log.Error(string.Format("Failed to convert type {0} to string", typeof(T).Name));
            Log.Exception(e);
            result = default!;
            return false;
        }
    }

    /// <summary>
    /// Enum members are stored by name, so renaming one makes entries saved under the old name
    /// unreadable.
    /// </summary>
    static T ParseString(string text) => typeof(T).IsEnum
        ? (T)Enum.Parse(typeof(T), text)
        : (T)TypeDescriptor.GetConverter(typeof(T)).ConvertFromInvariantString(text)!;

    static string ToText(T item) => Convert.ToString(item, CultureInfo.InvariantCulture) ?? "";
}
