using Merrowin.Saves;
using Merrowin.Saves.General.Components;
using Newtonsoft.Json;

namespace Vorlyn.Tavrin.Tests.Saves;

/// <summary>A record in the shape of a level record: a number that must be at least 1, and a list.</summary>
[SaveComponent("TestProgress")]
public sealed class ProgressSave : ICheckedSaveComponent
{
    public int Level { get; set; }

    public List<string>? Items { get; set; }

    public string? Note { get; set; }

    [JsonIgnore]
    public bool IsUsable => Level >= 1 && Items is not null;
}

[SaveComponent("TestFlags")]
public sealed class FlagsSave : ISaveComponent
{
    public bool Removed { get; set; }
}

/// <summary>A saveable whose load fails for level 13, as a record from a damaged build would.</summary>
public sealed class Progress : SaveableComponent<ProgressSave>
{
    public int Level { get; set; }

    public List<string> Items { get; } = [];

    public override ProgressSave Serialize() => new() { Level = Level, Items = [.. Items] };

    public override void Deserialize(ProgressSave save, DateTime lastSaveTime)
    {
        if (save.Level == 13)
            throw new InvalidDataException("level 13 does not exist");
        Level = save.Level;
        Items.Clear();
        Items.AddRange(save.Items ?? []);
    }

    protected override ProgressSave PrepareInitialSave() => new() { Level = 1, Items = [] };
}

public sealed class Flags : SaveableComponent<FlagsSave>
{
    public bool Removed { get; set; }

    public override FlagsSave Serialize() => new() { Removed = Removed };

    public override void Deserialize(FlagsSave save, DateTime lastSaveTime) => Removed = save.Removed;
}
