using Merrowin.Ui;

namespace Vorlyn.LevelBased.Views.Windows;

/// <summary>What the revive offer reports: the player refused or ran out of time, or a watched advertisement revives.</summary>
public sealed class ReviveWindowOptions : IWindowOptions
{
    public Action OnReject { get; set; } = () => { };

    public Action OnSuccess { get; set; } = () => { };
}
