/*
 * Builds a packer, a parser and a pipeline that joins them, so that a test can turn a model or a
 * JSON document into bytes and read bytes back the same way. The resource index is shared by all
 * kits.
 */
using Merrowin.Platform.Resources;
using Merrowin.Saves;
using Merrowin.Saves.Converters;
using Merrowin.Saves.Data;
using Merrowin.Saves.Packers;
using Merrowin.Saves.Parsers;
using Newtonsoft.Json.Linq;

namespace Vorlyn.Tavrin.Tests.Saves;

/// <summary>The save system's parts as the module wires them, over the shipped settings.</summary>
sealed class SaveKit
{
    public static readonly ResourceIndex Resources = new(TestPaths.Resources);

    /// <summary>
    /// Static initializers run before this body, so the index exists when the settings are loaded
    /// from it, once, before the first kit is made.
    /// </summary>
    static SaveKit() => Serialization.Load(Resources);

    public SavePacker Packer { get; } = new(Resources.Load<SaveEncryption>(SaveEncryption.ResourcePath)!);

    public SaveParser Parser { get; } = new();

    public SavePipeline Pipeline { get; }

    public SaveKit()
    {
        var converter = new SaveConverter();
        converter.AddConverter(new DropOlderSavesConverter(Serialization.MinimumVersion));
        Pipeline = new SavePipeline { SavePacker = Packer, SaveConverter = converter, SaveParser = Parser };
    }

    public byte[] Encode(SaveModel model) => Packer.Pack(Parser.ToJson(model));

    /// <summary>
    /// Skips the parser, so a test can pack JSON of any shape.
    /// </summary>
    public byte[] Encode(JObject document) => Packer.Pack(document);

    public SaveParsingResult Read(byte[]? bytes) => Pipeline.GetSaveModelAsync(new BytesReader(bytes), null).GetAwaiter().GetResult();

    public SaveParsingResult Read(ISaveIoReader reader) => Pipeline.GetSaveModelAsync(reader, null).GetAwaiter().GetResult();

    public static SaveModel Model(params ISaveComponent[] records) => new(new SerializationHeader(DateTime.UtcNow), [.. records]);

    sealed class BytesReader(byte[]? bytes) : ISaveIoReader
    {
        /// <summary>
        /// Ignores the key and gives the same bytes, null included, in a completed task.
        /// </summary>
        public Task<byte[]?> Read(string? key) => Task.FromResult(bytes);
    }
}
