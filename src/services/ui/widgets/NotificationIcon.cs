/*
 * Keeps one count per key and shows their sum on a child label. Each Set recomputes the sum and
 * compares its visibility with the remembered flag: a change plays the show or hide animation,
 * otherwise only the text is refreshed.
 */
using System.Globalization;
using System.Numerics;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Scenes;
using Merrowin.Platform.Tweens;

namespace Vorlyn.Shared.Ui.Components;

/// <summary>
/// A badge that shows the sum of counts reported under keys: it pops in when the sum leaves zero and shrinks to
/// nothing (staying active) when it comes back to zero.
/// </summary>
public sealed class NotificationIcon : Component
{
    TextLabel? text;
    bool currentValue;
    int value;
    List<(string Key, int Count)> values = [];

    public int Value
    {
        get => value;
        // Replaces only the count under "_". With 2 under another key, assigning 3 makes Value
        // read 5.
        set => Set("_", value);
    }

    public void Set(string key, int count)
    {
        // Drops the key's earlier count before adding the new one, so reports replace rather than
        // accumulate.
        values = [.. values.Where(v => v.Key != key), (key, count)];
        value = values.Sum(v => v.Count);
        SetVisibleTo(value != 0, value.ToString(CultureInfo.InvariantCulture));
    }

    public void QuickHide()
    {
        Object.SetActive(false);
        // The counts are kept, so the next Set with a nonzero sum pops the badge in again.
        currentValue = false;
    }

    protected override void OnCreated()
    {
        text = Object.GetInChildren<TextLabel>(includeInactive: true);
        currentValue = Object.ActiveSelf;
    }

    void SetVisibleTo(bool visible, string shown)
    {
        if (visible == currentValue)
        {
            if (text is not null && text.Text != shown)
                text.Text = shown;
            return;
        }
        if (visible)
            Show(shown);
        else
            Hide();
    }

    void Show(string shown)
    {
        currentValue = true;
        if (text is not null)
            text.Text = shown;
        Object.SetActive(true);
        Transform.KillTweens();
        // A killed tween can leave the scale partway, so it is reset before the new one starts.
        Transform.LocalScale = Vector3.One;
        Transform.TweenScale(Vector3.One, 0.2f).From(Vector3.Zero).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// Leaves the label alone, so the last nonzero number stays on it while the badge shrinks.
    /// </summary>
    void Hide()
    {
        currentValue = false;
        Transform.KillTweens();
        Transform.LocalScale = Vector3.One;
        Transform.TweenScale(0, 0.2f);
    }
}
