using Merrowin.Ui;

namespace Vorlyn.LevelBased.Views.Windows;

/// <summary>The in-game screen, open from the level's start to the end of its play.</summary>
public sealed class GameWindow : Window;
