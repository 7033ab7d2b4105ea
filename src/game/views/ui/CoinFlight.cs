using System.Numerics;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;
using Merrowin.Wallet.Views;
using Vorlyn.LevelBased.Logic;
using Vorlyn.Tavrin.Enemies;
using CanvasRoot = Merrowin.Platform.Canvas.Canvas;

namespace Vorlyn.Tavrin.Views.Ui;

/// <summary>
/// The coins of every kill: they burst from the fallen enemy's place on the screen, hang a moment, and fly one
/// after another into the coin counter's icon, which gives a little bump as each lands while the count beside it
/// rises with them. The coins are made once, with the view, and shown again for each kill; a kill that finds none
/// free sends fewer.
/// </summary>
public sealed class CoinFlight : Component
{
    /// <summary>Seconds of the burst before the first coin sets off for the counter.</summary>
    public const float BurstTime = 0.26f;

    /// <summary>Seconds a coin takes from where it hangs to the counter.</summary>
    public const float FlightTime = 0.45f;

    /// <summary>Seconds between two coins setting off.</summary>
    const float Stagger = 0.04f;

    const float BumpTime = 0.16f;

    internal RectTransform target = null!;

    /// <summary>The count beside the target, held until the coins land; none to leave it counting at once.</summary>
    internal CurrencyIndicator? counter;
    internal Sprite coin = null!;
    internal float coinSize = 72;
    internal int pool = 30;
    internal int basicCoins = 5;
    internal int bigCoins = 7;
    internal int bossCoins = 12;

    [Inject]
    internal EnemyKillsProvider enemyKillsProvider = null!;

    readonly List<Flying> coins = [];
    bool subscribed;
    float bump = -1;
    uint seed = 0x2545F491;

    /// <summary>The coins in the air now.</summary>
    public int InFlight => coins.Count(c => c.Image.Object.ActiveSelf);

    /// <summary>The coins that have reached the counter since the view was made.</summary>
    public int Landed { get; private set; }

    protected override void OnCreated()
    {
        for (var i = 0; i < pool; i++)
        {
            var o = Object.AddChild(new SceneObject("Coin"));
            var rect = o.Add(new RectTransform());
            rect.Place(Vector2.Zero, new Vector2(coinSize), pivotPoint: new Vector2(0.5f));
            var image = o.Add(new Image { Sprite = coin, PreserveAspect = true, RaycastTarget = false });
            o.SetActive(false);
            coins.Add(new Flying(rect, image));
        }
        enemyKillsProvider.OnKill += Launch;
        subscribed = true;
    }

    protected override void OnDestroyed()
    {
        if (subscribed)
            enemyKillsProvider.OnKill -= Launch;
    }

    /// <summary>Sends a kill's coins from a point of the canvas.</summary>
    public void Launch(Vector2 from, int count)
    {
        var sent = 0;
        foreach (var c in coins)
        {
            if (sent == count)
                break;
            if (c.Image.Object.ActiveSelf)
                continue;
            // Thrown up and out in a fan, as if spilled from the body.
            var angle = (Next() * 2 - 1) * 1.25f;
            var reach = 110 + Next() * 130;
            c.From = from;
            c.Hang = from + new Vector2(MathF.Sin(angle) * reach, MathF.Cos(angle) * reach * 0.8f + 40);
            c.Age = 0;
            c.Leave = BurstTime + sent * Stagger;
            c.Rect.AnchoredPosition = from - Require<RectTransform>().CanvasRect.Min;
            c.Rect.Transform.LocalScale = Vector3.Zero;
            c.Image.Object.SetActive(true);
            sent++;
        }
    }

    void Launch(Enemy enemy)
    {
        if (Camera.Main is not { } camera)
            return;
        var head = enemy.FxRoots?.Head.Position ?? enemy.Transform.Position;
        var seen = camera.WorldToViewportPoint(head);
        if (seen.Z <= 0)
            return;
        var count = enemy.Type switch
        {
            EnemyType.Boss => bossCoins,
            EnemyType.Big => bigCoins,
            _ => basicCoins,
        };
        Launch(ToCanvas(new Vector2(seen.X, seen.Y), camera.Aspect), count);
        // The kill is paid before it is counted: the count has just set off for the new balance, and now waits.
        counter?.CountLater(BurstTime + FlightTime, MathF.Max(0.1f, (count - 1) * Stagger));
    }

    /// <summary>
    /// A point of the camera's view on the canvas: the canvas is a portrait column as tall as the view in a
    /// wider window, and as wide as it in a narrower one.
    /// </summary>
    public static Vector2 ToCanvas(Vector2 viewport, float aspect)
    {
        var screen = CanvasRoot.ScreenRect.Size;
        if (aspect >= screen.X / screen.Y)
            return new Vector2(screen.X / 2 + (viewport.X - 0.5f) * screen.Y * aspect, viewport.Y * screen.Y);
        return new Vector2(viewport.X * screen.X, screen.Y / 2 + (viewport.Y - 0.5f) * screen.X / aspect);
    }

    protected override void OnFrame()
    {
        // On the real clock: the coins keep their pace through the enemies' slow motion.
        var dt = Time.UnscaledDeltaTime;
        // Places are kept on the canvas; the coins hang from this view's lower left corner.
        var origin = Require<RectTransform>().CanvasRect.Min;
        var to = target.CanvasRect.Center;
        foreach (var c in coins)
        {
            if (!c.Image.Object.ActiveSelf)
                continue;
            c.Age += dt;
            if (c.Age < c.Leave)
            {
                var burst = MathF.Min(c.Age / BurstTime, 1);
                var k = 1 - (1 - burst) * (1 - burst);
                c.Rect.AnchoredPosition = Vector2.Lerp(c.From, c.Hang, k) - origin;
                c.Rect.Transform.LocalScale = new Vector3(MathF.Min(1, burst * 3) * 1.1f);
                continue;
            }
            var flight = (c.Age - c.Leave) / FlightTime;
            if (flight >= 1)
            {
                c.Image.Object.SetActive(false);
                Landed++;
                bump = 0;
                continue;
            }
            // Slow off the mark, fast into the counter, along a curve that bows up and toward the middle.
            var e = flight * flight;
            var bend = (c.Hang + to) / 2 + new Vector2(0, 160);
            var a = Vector2.Lerp(c.Hang, bend, e);
            var b = Vector2.Lerp(bend, to, e);
            c.Rect.AnchoredPosition = Vector2.Lerp(a, b, e) - origin;
            c.Rect.Transform.LocalScale = new Vector3(1.1f - 0.45f * e);
        }
        if (bump >= 0)
        {
            bump += dt;
            var k = bump / BumpTime;
            target.Transform.LocalScale = new Vector3(k >= 1 ? 1 : 1 + 0.28f * MathF.Sin(MathF.PI * k));
            if (k >= 1)
                bump = -1;
        }
    }

    float Next()
    {
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        return (seed >> 8) * (1f / 16777216f);
    }

    sealed class Flying(RectTransform rect, Image image)
    {
        public RectTransform Rect { get; } = rect;

        public Image Image { get; } = image;

        public Vector2 From { get; set; }

        public Vector2 Hang { get; set; }

        public float Age { get; set; }

        public float Leave { get; set; }
    }
}
