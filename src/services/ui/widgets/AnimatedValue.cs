using System.Globalization;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Scenes;
using Merrowin.Platform.Tweens;

namespace Merrowin.Ui;

/// <summary>
/// A label that counts up (or down) to a new number. A new change while one is counting first jumps that one to
/// its end, then counts on from the number shown.
/// </summary>
public sealed class AnimatedValue : Component
{
    int amount;
    int curValue;
    internal float speed = 1;
    TextLabel? text;

    public event Action AnimationComplete = () => { };

    public float TimeToAnimate => speed;

    public int Value
    {
        get => amount;
        set => Add(value - amount);
    }

    public void Add(int delta)
    {
        if (IsDestroyed)
            return;
        amount += delta;
        var runner = TransformTweens.RunnerOf(Transform);
        if (runner.IsRunningId(this))
            runner.CompleteById(this);
        runner.Value(curValue, amount, speed, v =>
            {
                curValue = (int)v;
                Show(curValue);
            })
            .SetEase(Ease.OutCubic)
            .SetId(this)
            .SetTarget(this)
            .OnComplete(() =>
            {
                Show(amount);
                AnimationComplete();
            });
    }

    protected override void OnCreated() => text = Get<TextLabel>();

    void Show(int number)
    {
        if (text is not null)
            text.Text = number.ToString(CultureInfo.InvariantCulture);
    }
}
