using Merrowin.Saves.Data;

namespace Merrowin.Saves;

/// <summary>What reading a save gave: a model, nothing, or a failure.</summary>
public readonly record struct SaveParsingResult(SaveModel? SaveModel, bool HasErrors)
{
    public static SaveParsingResult Empty => new(null, false);

    public static SaveParsingResult Corrupted => new(null, true);

    public bool IsEmpty => SaveModel is null;
}
