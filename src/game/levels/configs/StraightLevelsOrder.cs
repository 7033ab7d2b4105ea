using Merrowin.Platform;
using Newtonsoft.Json;

namespace Vorlyn.LevelBased.Configs;

/// <summary>
/// Which level id each 1-based level number plays: the tutorial levels once, then the main levels, then the last
/// main level again, a cycle through the main levels or random picks from them. A number's id is fixed at its
/// first lookup.
/// </summary>
public sealed class StraightLevelsOrder
{
    [JsonIgnore]
    readonly Dictionary<int, OrderedLevel> cache = [];

    public bool CyclingEnabled { get; set; }

    public int CyclingStartNumber { get; set; } = 1;

    public bool RandomEnabled { get; set; }

    public int RandomStartNumber { get; set; } = 1;

    public List<string> TutorialLevelsOrder { get; set; } = [];

    public List<string> MainLevelsOrder { get; set; } = [];

    public OrderedLevel GetLevelOrder(int levelNumber)
    {
        if (cache.TryGetValue(levelNumber, out var cached))
            return cached;
        var tutorials = TutorialLevelsOrder.Count;
        OrderedLevel result;
        if (levelNumber - 1 < tutorials)
        {
            result = new OrderedLevel(TutorialLevelsOrder[levelNumber - 1], true);
        }
        else
        {
            var index = levelNumber - 1 - tutorials;
            var main = MainLevelsOrder.Count;
            string id;
            if (index < main)
                id = MainLevelsOrder[index];
            else if (!CyclingEnabled)
                id = MainLevelsOrder[^1];
            else if (RandomEnabled)
                id = MainLevelsOrder[Engine.Current.Random.Range(RandomStartNumber - 1, main)];
            else
                id = MainLevelsOrder[CyclingStartNumber - 1 + (index - main) % (main - (CyclingStartNumber - 1))];
            result = new OrderedLevel(id, false);
        }
        cache[levelNumber] = result;
        return result;
    }
}
