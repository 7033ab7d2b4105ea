using Merrowin.Ui;

namespace Vorlyn.Tavrin.Views.Ui;

/// <summary>The weapon that the reward window presents.</summary>
public sealed class RewardOptions : IWindowOptions
{
    public string weaponId = "";
}
