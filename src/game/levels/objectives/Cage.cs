using Merrowin.Platform.Fracture;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Physics;
using Vorlyn.Tavrin.Enteties;

namespace Vorlyn.Tavrin.Level.Objectives;

/// <summary>
/// A cage to shoot open. When it breaks it flies apart and gives its reward; it counts as cleared only once the
/// reward has been given, so a kill meanwhile cannot clear the stop while the reward is still on screen.
/// </summary>
public sealed class Cage : EntityObjective
{
    internal CageReward cageReward = null!;
    internal Fracturable? fracture;
    internal BoxCollider boxCollider = null!;
    bool rewarded;

    public CageReward Reward => cageReward;

    public override bool IsCleared => entity.IsDead && rewarded;

    public void Initialize(string id) => cageReward.Initialize(id);

    protected override async void OnDeath(Hit hit)
    {
        try
        {
            fracture?.Fracture();
            boxCollider.Enabled = false;
            await cageReward.GiveReward();
            rewarded = true;
            FireClearEvent();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
