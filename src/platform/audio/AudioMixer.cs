namespace Merrowin.Platform.Audio;

/// <summary>
/// Groups that sources play through, each with an exposed level in decibels: 0 is full, -80 or less is silent.
/// Level changes glide over a few milliseconds so they do not click.
/// </summary>
public sealed class AudioMixer
{
    public const float SilentDecibels = -80;

    readonly Dictionary<string, AudioMixerGroup> groups = [];

    public AudioMixer(params string[] groupNames)
    {
        foreach (var name in groupNames)
            groups[name] = new AudioMixerGroup(name);
    }

    // The concrete collection, so that walking it each mixed block allocates no enumerator.
    public Dictionary<string, AudioMixerGroup>.ValueCollection Groups => groups.Values;

    public AudioMixerGroup? this[string name] => groups.GetValueOrDefault(name);

    /// <summary>Sets the exposed level of a group; false when there is no such group.</summary>
    public bool SetFloat(string name, float decibels)
    {
        if (!groups.TryGetValue(name, out var group))
            return false;
        group.Decibels = decibels;
        return true;
    }

    public bool GetFloat(string name, out float decibels)
    {
        decibels = groups.TryGetValue(name, out var group) ? group.Decibels : 0;
        return group is not null;
    }
}

/// <summary>One level of the mixer.</summary>
public sealed class AudioMixerGroup(string name)
{
    float decibels;

    public string Name { get; } = name;

    public float Decibels
    {
        get => decibels;
        set => decibels = float.IsFinite(value) ? Math.Clamp(value, AudioMixer.SilentDecibels, 20) : 0;
    }

    public float TargetGain => decibels <= AudioMixer.SilentDecibels ? 0 : MathF.Pow(10, decibels / 20);

    /// <summary>The gain in use now, gliding towards <see cref="TargetGain"/>.</summary>
    internal float Gain { get; set; } = 1;

    internal float GlideStart { get; set; } = 1;
}
