using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Merrowin.Platform.Tweens;
using Vorlyn.LevelBased.Logic;

namespace Vorlyn.Tavrin.Views.Ui;

/// <summary>
/// The worlds as locations joined by roads: those reached are filled, and on the last level of a location the road
/// to the next location and that location fill in turn.
/// </summary>
public sealed class Map : Component
{
    internal MapItem[] locations = [];
    internal MapItem[] roads = [];
    internal int levelPerLocation = 5;
    internal int maxLevel = 20;

    [Inject]
    public ILevelProvider LevelProvider { get; set; } = null!;

    protected override void OnCreated()
    {
        var level = LevelProvider.CurrentLevelNumber;
        var reached = (level - 1) / levelPerLocation % locations.Length;
        for (var i = 0; i <= reached; i++)
            locations[i].SetActive();
        for (var i = 0; i < reached && i < roads.Length; i++)
            roads[i].SetActive();
        TryAnimateProgression(level);
    }

    public void TryAnimateProgression(int level)
    {
        if (level % levelPerLocation != 0 || level % maxLevel == 0)
            return;
        var next = level / levelPerLocation % locations.Length;
        var sequence = Tweens.Sequence().SetTarget(this);
        // The first location has no road before it: it fills alone.
        if (next > 0 && next - 1 < roads.Length)
            sequence.Append(roads[next - 1].Fill());
        sequence.Append(locations[next].Fill());
    }
}
