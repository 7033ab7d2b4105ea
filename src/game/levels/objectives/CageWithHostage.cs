/*
 * Picks a random villager at start, places it in the cage and frees it when the caged entity dies.
 */
using Merrowin.Platform.Scenes;
using Vorlyn.Tavrin.Enteties;

namespace Vorlyn.Tavrin.Level.Objectives;

/// <summary>Holds one of its villagers inside the cage and lets it run free when the cage breaks.</summary>
public sealed class CageWithHostage : Component
{
    internal Entity entity = null!;
    internal Template<Hostage>[] hostagePrefabs = [];
    public Transform runTowardsPoint = null!;
    Hostage? hostage;

    public Hostage? Hostage => hostage;

    protected override void OnStart()
    {
        // At least one template is required, since an empty array has no element to pick.
        var template = hostagePrefabs[Engine.Random.Range(0, hostagePrefabs.Length)];
        hostage = Engine.Instantiate(template, Transform);
        hostage.Object.SetActive(true);
        hostage.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        hostage.RunTowardsPoint = runTowardsPoint;
        // Subscribed last, so a death handled here finds the villager already made and given its
        // run target.
        entity.OnDeath += OnDeath;
    }

    protected override void OnDestroyed() => entity.OnDeath -= OnDeath;

    void OnDeath(Hit hit) => hostage?.RunAway();
}
