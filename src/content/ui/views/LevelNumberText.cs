/*
 * Reads the level number once, at start, and writes it into the TextLabel; a later change of level
 * leaves the text unchanged.
 */
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Vorlyn.LevelBased.Logic;

namespace Vorlyn.Tavrin.Content.Ui.Views;

/// <summary>Shows "Level N" for the current level.</summary>
sealed class LevelNumberText : Component
{
    [Inject]
    public ILevelProvider LevelProvider { get; set; } = null!;

    protected internal override void OnStart() => Require<TextLabel>().Text = $"Level {LevelProvider.CurrentLevelNumber}";
}
