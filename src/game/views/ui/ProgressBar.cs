using Merrowin.Platform.Canvas;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Scenes;
using Merrowin.Platform.Tweens;
using Vorlyn.LevelBased.Logic;
using Vorlyn.Tavrin.Settings;
using Vorlyn.Tavrin.Weapons.Unlockable;

namespace Vorlyn.Tavrin.Views.Ui;

/// <summary>
/// How far the player has come toward the next weapon of the progression: the bar and the percentage start where
/// the level before left them and fill by one level's share, beside the next weapon's icon and name.
/// </summary>
public sealed class ProgressBar : Component
{
    internal Image icon = null!;
    internal TextLabel weaponLabel = null!;
    internal TextLabel percentLabel = null!;
    internal Image fill = null!;
    internal float fillDelay = 0.4f;
    internal float fillTime = 0.8f;

    [Inject]
    public ILevelProvider LevelProvider { get; set; } = null!;

    [Inject]
    public IWeaponProgression TavrinConfig { get; set; } = null!;

    [Inject]
    public WeaponRewardSettings WeaponRewardSettings { get; set; } = null!;

    protected override void OnCreated()
    {
        var level = LevelProvider.CurrentLevelNumber;
        var rows = TavrinConfig.WeaponProgression.ToList();
        var before = rows.FindLastIndex(r => r.Level <= level);
        var previous = before >= 0 ? rows[before].Level : 1;
        var after = rows.FindIndex(r => r.Level > level);
        if (after < 0)
        {
            Object.SetActive(false);
            return;
        }
        var next = rows[after].Level;
        var weaponId = rows.First(r => r.Level == next).WeaponId ?? "";
        if (WeaponRewardSettings.Find(weaponId) is not { } reward)
        {
            // Without a row the bar would name no weapon: it is hidden, and the window around it goes on.
            Log.Error($"ProgressBar: weapon '{weaponId}' of the progression at level {next} has no row in {nameof(WeaponRewardSettings)}");
            Object.SetActive(false);
            return;
        }
        icon.Sprite = reward.icon;
        weaponLabel.Text = reward.name;

        var span = next - previous;
        var start = (float)(level - previous) / span;
        var step = 1f / span;
        fill.FillAmount = start;
        ShowPercent(start);
        Tweens.To(() => fill.FillAmount, v => fill.FillAmount = v, start + step, fillTime).SetDelay(fillDelay).SetTarget(fill);
        Tweens.Value(start, start + step, fillTime, ShowPercent).SetDelay(fillDelay).SetTarget(percentLabel);
    }

    void ShowPercent(float value) => percentLabel.Text = string.Format("{0}%", (int)(value * 100));
}
