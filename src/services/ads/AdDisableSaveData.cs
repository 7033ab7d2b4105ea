using Merrowin.Saves;

namespace Merrowin.Advertising;

/// <summary>The remove-ads record of the save document.</summary>
[SaveComponent("Ads")]
public sealed class AdDisableSaveData : ISaveComponent
{
    public bool ShouldDisable { get; set; }
}
