using System.Globalization;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Vorlyn.LevelBased.Flow.Signals;
using Vorlyn.LevelBased.Logic;

namespace Vorlyn.LevelBased.Debug;

/// <summary>
/// A debug page's level chooser: the number typed is kept as a proposal across runs; moving to it makes it the
/// player's level, restarts play there and closes the panel.
/// </summary>
public sealed class ChooseLevelDebug : Component
{
    public const string Key = "debug_level";

    internal InputField field = null!;
    internal TextLabel currentLevelNumber = null!;

    int currentLevel;

    [Inject]
    public SignalBus SignalBus { get; set; } = null!;

    [Inject]
    public ILevelProvider LevelProvider { get; set; } = null!;

    public int CurrentLevel
    {
        get => currentLevel;
        set
        {
            currentLevel = value;
            Engine.Prefs.SetInt(Key, value);
        }
    }

    protected override void OnStart()
    {
        currentLevel = Engine.Prefs.GetInt(Key, 2);
        field.Text = Shown(currentLevel);
        field.OnEndEdit.AddListener(OnEndEdit);
        currentLevelNumber.Text = $"Lvl: <b>{LevelProvider.CurrentLevelNumber}</b>";
    }

    /// <summary>Bound to the page's button. A level that cannot be built fails here, before the restart.</summary>
    public void MoveTo()
    {
        LevelProvider.MoveTo(currentLevel);
        SignalBus.Fire(new LevelRestarting());
        Engine.Find<Merrowin.DebugPanel.DebugPanel>()?.Object.Destroy();
    }

    /// <summary>A text that is not a whole number changes nothing; the field shows the kept number again.</summary>
    void OnEndEdit(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            CurrentLevel = Math.Max(1, number);
        field.Text = Shown(currentLevel);
    }

    static string Shown(int number) => number.ToString(CultureInfo.InvariantCulture);
}
