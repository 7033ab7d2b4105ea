using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Saves.Converters;
using Merrowin.Saves.Data;
using Merrowin.Saves.Packers;
using Merrowin.Saves.Parsers;

namespace Merrowin.Saves;

/// <summary>
/// Reads a save: bytes, document, current version, model. When the save cannot be used, holds no record (an empty
/// file, a header alone, a folder in its place), or is missing in the way that only a write cut short leaves it, the
/// first of its copies that holds progress (the temporary file, then the backup) takes its place, on the disk too;
/// only when none does is the save read as it stands. A save that is simply missing, with no temporary file beside
/// it, is a fresh game whatever backup remains.
/// </summary>
public sealed class SavePipeline
{
    [Inject]
    public ISavePacker SavePacker { get; set; } = null!;

    [Inject]
    public ISaveConverter SaveConverter { get; set; } = null!;

    [Inject]
    public ISaveParser SaveParser { get; set; } = null!;

    public async Task<SaveParsingResult> GetSaveModelAsync(ISaveIoReader reader, string? cid)
    {
        var result = await Parse(reader, cid);
        if (result.failure is { } failure)
            Log.Error(string.Format("Error while processing save by {0}: {1}", reader.GetType().FullName, failure));
        else if (HoldsProgress(result.parsed) || result.parsed.IsEmpty && reader is not IRecoverableSaveReader { WasCutShort: true })
            return result.parsed;
        if (reader is IRecoverableSaveReader recoverable)
        {
            foreach (var (name, fallback) in recoverable.Fallbacks())
            {
                var copy = await Parse(fallback, cid);
                if (copy.failure is null && HoldsProgress(copy.parsed))
                {
                    Log.Warning($"The save could not be used; progress was taken from {name}");
                    recoverable.TakeCopy(name);
                    return copy.parsed;
                }
                Log.Warning($"The save copy {name} is not readable either: {copy.failure?.Message ?? "it holds no progress"}");
            }
        }
        return result.parsed;
    }

    static bool HoldsProgress(SaveParsingResult parsed) => parsed.SaveModel is { Components.Count: > 0 };

    async Task<(SaveParsingResult parsed, Exception? failure)> Parse(ISaveIoReader reader, string? cid)
    {
        try
        {
            var bytes = await reader.Read(cid);
            if (bytes is null)
                return (SaveParsingResult.Empty, null);
            var document = SaveConverter.ConvertToLatest(SavePacker.Unpack(bytes));
            return (new SaveParsingResult(SaveParser.FromJson(document), false), null);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return (SaveParsingResult.Corrupted, e);
        }
    }
}
