using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Enemies;
using Vorlyn.Tavrin.Level.Worlds;

namespace Vorlyn.Tavrin.Content.Enemies;

/// <summary>
/// One world's cast: a basic fighter, an archer, a big one and a boss, each a model template, and the presets a
/// world draws its enemies from.
/// </summary>
public sealed class WorldEnemies
{
    /// <param name="people">The cast's name, which its enemies' names begin with.</param>
    /// <param name="build">Makes the model of one kind of enemy, holding his weapon in the given hand, under a name.</param>
    /// <param name="bossHealth">The boss's health.</param>
    /// <param name="toughness">Health added to the big ones, for a world met with the stronger bows.</param>
    public WorldEnemies(string people, Func<EnemyKind, EnemyRig.Hand, string, SceneObject> build, int bossHealth = 10, int toughness = 0)
    {
        Template<EnemyModel> Model(string name, EnemyKind kind, EnemyRig.Hand hand) => new(name, () => build(kind, hand, name));
        Basic = Model(people, EnemyKind.Basic, EnemyRig.Hand.Right);
        Archer = Model(people + " Archer", EnemyKind.Archer, EnemyRig.Hand.Left);
        Big = Model(people + " Brute", EnemyKind.Big, EnemyRig.Hand.Right);
        Boss = Model(people + " Chief", EnemyKind.Boss, EnemyRig.Hand.Right);
        BossHealth = bossHealth;
        Toughness = toughness;
    }

    /// <summary>The canyon is fought with the fan and the ricochet bow, which strike three at a time: its brutes take two arrows more.</summary>
    public static WorldEnemies Canyon { get; } = new("Raider", RaiderModel.Build, bossHealth: 11, toughness: 2);

    public static WorldEnemies Tundra { get; } = new("Northman", NorthmanModel.Build, bossHealth: 12);

    /// <summary>The keep is fought with the blast bow, whose blast deals 2: its brutes take a blast more.</summary>
    public static WorldEnemies Keep { get; } = new("Skeleton", SkeletonModel.Build, bossHealth: 14, toughness: 3);

    public Template<EnemyModel> Basic { get; }

    public Template<EnemyModel> Archer { get; }

    public Template<EnemyModel> Big { get; }

    public Template<EnemyModel> Boss { get; }

    public int BossHealth { get; }

    public int Toughness { get; }

    /// <summary>Clubs, axes and bows for the rank and file, the two big kinds, and the boss; health grows through the campaign by the boss's.</summary>
    public List<EnemyPreset> Presets() =>
    [
        Preset(EnemyType.Basic, Basic, EnemyWeapons.ClubId, 1),
        Preset(EnemyType.Basic, Basic, EnemyWeapons.AxeId, 2),
        Preset(EnemyType.Basic, Archer, EnemyWeapons.BowId, 1),
        Preset(EnemyType.Big, Big, EnemyWeapons.ClubId, 4 + Toughness),
        Preset(EnemyType.Big, Big, EnemyWeapons.AxeId, 3 + Toughness),
        Preset(EnemyType.Boss, Boss, EnemyWeapons.AxeId, BossHealth),
    ];

    static EnemyPreset Preset(EnemyType type, Template<EnemyModel> model, string weapon, int health) =>
        new() { enemyType = type, model = model, weapon = weapon, health = health };
}
