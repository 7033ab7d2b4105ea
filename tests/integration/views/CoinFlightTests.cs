/*
 * Brings a seeded game to a started level with a bot, kills one enemy by a direct hit, and follows
 * the coins frame by frame until they reach the counter. The enemy's place on the canvas, the
 * shown count and the expected number of coins are read before the hit, as the baseline for the
 * checks after it.
 */
using System.Numerics;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Graphics;
using Merrowin.Platform.Injection;
using Vorlyn.LevelBased.Logic;
using Vorlyn.LevelBased.Logic.State;
using Vorlyn.Tavrin.Content.Hosting;
using Vorlyn.Tavrin.Enteties;
using Vorlyn.Tavrin.Level;
using Vorlyn.Tavrin.Views.Ui;

namespace Vorlyn.Tavrin.Tests.Views;

public sealed class CoinFlightTests
{
    [Fact]
    public void A_kill_bursts_coins_from_the_fallen_enemy_on_screen_that_all_fly_into_the_coin_counter_whose_count_rises_as_they_land()
    {
        using var log = new LogCapture();
        using var host = new HeadlessHost(seed: 1);
        var app = host.ToPreparedLevel();
        // The level is moved before the restart is fired, so the restart meets the new level
        // number.
        app.Resolve<ILevelProvider>().MoveTo(3);
        app.Resolve<SignalBus>().Fire(new Vorlyn.LevelBased.Flow.Signals.LevelRestarting());
        var bot = new PointerBot(host) { PressNext = false, PressRestart = false };
        // Stops the bot while it is aiming in a running level, with a limit of 3600 frames.
        Assert.True(bot.PlayUntil(() => bot.State == LevelState.Started && bot.IsAiming, 60 * 60));
        var flight = host.Engine.FindAll<CoinFlight>().Single();
        // Takes the whole set of children, inactive ones included; ActiveSelf later tells which of
        // them a kill has launched.
        var coins = flight.Object.Transform.Children.Select(c => c.Object.Require<RectTransform>()).ToList();
        var counter = flight.target.CanvasRect.Center;
        var enemy = app.Resolve<ILevelMover>().CurrentPoint.Enemies.First(e => !e.IsDead);
        var seen = Camera.Main!.WorldToViewportPoint(enemy.FxRoots.Head.Position);
        // The head's viewport position is turned into canvas units, so it can be compared with the
        // coins' CanvasRect centres.
        var fallen = CoinFlight.ToCanvas(new Vector2(seen.X, seen.Y), Camera.Main.Aspect);

        var shown = flight.counter!.Value;
        var expected = enemy.Type switch { Vorlyn.Tavrin.Enemies.EnemyType.Boss => flight.bossCoins, Vorlyn.Tavrin.Enemies.EnemyType.Big => flight.bigCoins, _ => flight.basicCoins };

        // The hit goes straight to the entity, so the kill happens at a known frame and not when a
        // shot of the bot's lands.
        enemy.Entity.TakeHit(new Hit { damage = 99, damageType = DamageType.Normal });
        host.Step();

        var flying = coins.Where(c => c.Object.ActiveSelf).ToList();
        Assert.Equal(expected, flying.Count);
        Assert.All(flying, c => Assert.True(Vector2.Distance(c.CanvasRect.Center, fallen) < 120, $"a coin at {c.CanvasRect.Center}, the enemy at {fallen}"));
        // Holds the last place where each coin was seen active. An entry stops changing once its
        // coin is switched off, so after the loop it tells where that coin vanished.
        var last = flying.ToDictionary(c => c, c => c.CanvasRect.Center);
        for (var frame = 0; frame < 90 && flying.Any(c => c.Object.ActiveSelf); frame++)
        {
            foreach (var c in flying.Where(c => c.Object.ActiveSelf))
                last[c] = c.CanvasRect.Center;
            // Not a coin more than have landed: the count waits for the first.
            if (flight.Landed == 0)
                Assert.Equal(shown, flight.counter.Value);
            host.Step();
        }
        // Gives the shown count time to catch up with the wallet before the two are compared for
        // equality.
        host.Step(20);
        var balance = app.Resolve<Merrowin.Wallet.IWallet>().GetAmountOf(Merrowin.Currencies.MoneyExt.Factory.TypeOf("Coin"));
        Assert.True(balance > shown);
        Assert.Equal((double)balance, flight.counter.Value);
        Assert.Equal(expected, flight.Landed);
        Assert.All(last.Values, at => Assert.True(Vector2.Distance(at, counter) < 90, $"a coin left the screen at {at}, the counter at {counter}"));
        Assert.Empty(log.Problems);
    }
}
