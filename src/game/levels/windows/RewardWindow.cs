using Merrowin.Platform.Canvas;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Time;
using Merrowin.Ui;
using Vorlyn.Input;
using Vorlyn.Tavrin.Settings;

namespace Vorlyn.Tavrin.Views.Ui;

/// <summary>
/// Presents a weapon just won. While it is up the game all but stands still and the bow does not answer; when it
/// goes, time and the physics step are back to normal.
/// </summary>
public sealed class RewardWindow : Window<RewardOptions>
{
    const float SlowTimeScale = 0.01f;

    internal TextLabel weaponLabel = null!;
    internal Image weaponIcon = null!;

    [Inject]
    public WeaponRewardSettings WeaponRewardSettings { get; set; } = null!;

    [Inject]
    public IInputProvider InputProvider { get; set; } = null!;

    protected override void OnWindowOpened()
    {
        base.OnWindowOpened();
        InputProvider.Disable();
        Time.TimeScale = SlowTimeScale;
        Time.FixedDeltaTime *= SlowTimeScale;
    }

    protected override void BeforeClosing()
    {
        base.BeforeClosing();
        InputProvider.Enable();
        Time.TimeScale = 1;
        Time.FixedDeltaTime = GameTime.DefaultFixedDeltaTime;
    }

    protected override void Prepare()
    {
        var reward = WeaponRewardSettings.Find(Options!.weaponId);
        weaponLabel.Text = reward?.name ?? "";
        weaponIcon.Sprite = reward?.icon;
    }
}
