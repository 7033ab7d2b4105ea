using Merrowin.Platform;
using Merrowin.Platform.Logging;
using Newtonsoft.Json;

namespace Vorlyn.LevelBased.Configs;

/// <summary>
/// Which level id each 1-based level number plays: the tutorial levels once, then the main levels, then the last
/// main level again, a cycle through the main levels or random picks from them. A number's id is fixed at its
/// first lookup; random picks come from the generator the caller passes.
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

    public OrderedLevel GetLevelOrder(int levelNumber, GameRandom random)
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
            else if (main == 0)
                throw new InvalidOperationException($"Level {levelNumber} comes after the tutorial levels, and the main level order is empty");
            else if (!CyclingEnabled)
                id = MainLevelsOrder[^1];
            else if (RandomEnabled)
                id = MainLevelsOrder[random.Range(StartIndex(nameof(RandomStartNumber), RandomStartNumber, main), main)];
            else
            {
                var start = StartIndex(nameof(CyclingStartNumber), CyclingStartNumber, main);
                id = MainLevelsOrder[start + (index - main) % (main - start)];
            }
            result = new OrderedLevel(id, false);
        }
        cache[levelNumber] = result;
        return result;
    }

    /// <summary>
    /// A start position as a 0-based index. One outside the main order is a configuration error that would leave
    /// every later level without an id, so that a won level could never be followed: it is logged and brought in.
    /// </summary>
    static int StartIndex(string name, int number, int main)
    {
        if (number >= 1 && number <= main)
            return number - 1;
        Log.Warning($"{name} {number} lies outside the {main} main levels; {Math.Clamp(number, 1, main)} is used");
        return Math.Clamp(number, 1, main) - 1;
    }
}
