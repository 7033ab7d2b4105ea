using Merrowin.Saves.General.Components;

namespace Merrowin.Advertising;

/// <summary>Holds the remove-ads flag and keeps it in the save record "Ads"; rewarded advertisements are not affected.</summary>
public sealed class AdDisabler : SaveableComponent<AdDisableSaveData>, IAdDisabler
{
    public event Action? AdsDisabled;

    public bool ShouldDisableAds { get; private set; }

    public override AdDisableSaveData Serialize() => new() { ShouldDisable = ShouldDisableAds };

    public override void Deserialize(AdDisableSaveData save, DateTime lastSaveTime) => ShouldDisableAds = save.ShouldDisable;

    public void RemoveAds()
    {
        ShouldDisableAds = true;
        AdsDisabled?.Invoke();
    }
}
