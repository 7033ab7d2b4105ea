using Newtonsoft.Json;

namespace Merrowin.Platform.Resources;

/// <summary>
/// The first JSON read of a process compiles the reader's and the serializer's code, some tens of milliseconds on
/// the main thread at the start. Reading a small asset of the same kind on a pool thread first, while the window
/// is being opened, has that code compiled when the game reads its settings.
/// </summary>
public static class ReadingWarmUp
{
    const string Text = """{"flag": false, "count": 3, "scale": 0.5, "label": "text", "items": [1, 2], "parts": [{"flag": false}]}""";

    public static Task Start() => Task.Run(() => JsonConvert.DeserializeObject<Asset>(Text, new JsonSerializerSettings
    {
        ContractResolver = new AssetContractResolver(),
        MissingMemberHandling = MissingMemberHandling.Error,
        TypeNameHandling = TypeNameHandling.None,
    }));

    sealed class Asset : SettingsAsset
    {
        internal bool flag = true;
        internal int count = 1;
        internal float scale = 1;
        internal string label = "";
        internal List<int> items = [];
        internal List<Part> parts = [];
    }

    [Serializable]
    sealed class Part
    {
        internal bool flag = true;
    }
}
