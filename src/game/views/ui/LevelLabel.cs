using Merrowin.Platform.Canvas;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Vorlyn.LevelBased.Logic;

namespace Vorlyn.Tavrin.Views.Ui;

/// <summary>Writes the current level number into its label's text, which holds the format ("Level {0}").</summary>
public sealed class LevelLabel : Component
{
    internal TextLabel label = null!;

    [Inject]
    public ILevelProvider LevelProvider { get; set; } = null!;

    protected override void OnCreated() => label.Text = string.Format(label.Text, LevelProvider.CurrentLevelNumber);
}
