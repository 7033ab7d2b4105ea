/*
 * Gives view tests an engine they advance by hand and the services that views have injected. The
 * constructor binds what is common to the tests; a test adds its own bindings, such as a
 * Progression or a Hero, then calls Place and moves time on with Frames. The nested classes answer
 * the game's interfaces with values the test sets, and several members a view is not expected to
 * reach throw NotSupportedException, so an unexpected call fails the test.
 */
using System.Numerics;
using Merrowin.Currencies;
using Merrowin.Platform;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Paths;
using Merrowin.Platform.Scenes;
using Merrowin.Wallet;
using Vorlyn.Game.Flow;
using Vorlyn.Input;
using Vorlyn.LevelBased.Logic;
using Vorlyn.Tavrin.Player;
using Vorlyn.Tavrin.Weapons.Unlockable;

namespace Vorlyn.Tavrin.Tests.Views;

/// <summary>A headless engine and a container of stand-in services for the views; frames of 1/60 s.</summary>
public class ViewKit
{
    public readonly Engine engine = new(new EngineOptions { Seed = 1 });
    public readonly Container container = new();
    public readonly SignalBus bus = new();
    public readonly Levels levels = new();
    public readonly Pointer pointer = new();

    public ViewKit()
    {
        // The signals are declared on the bus before anything is injected, so a view finds them
        // there when it is placed.
        bus.DeclareSignal<TransactionCompleted>();
        bus.DeclareSignal<GameSceneLoaded>();
        container.BindInstance(bus);
        container.BindInstance<ILevelProvider>(levels);
        container.BindInstance<IInputProvider>(pointer);
    }

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            engine.Step(1f / 60);
    }

    /// <summary>Injects and places the tree under <paramref name="root"/>; returns its root component of kind T.</summary>
    public T Place<T>(SceneObject root) where T : class
    {
        // Injection comes before placing, so components have their services by the time the engine
        // starts them. Whatever a view needs must therefore be bound before Place is called.
        container.InjectTree(root);
        engine.Place(root);
        return root.Require<T>();
    }

    public sealed class Levels : ILevelProvider
    {
        public int CurrentLevelNumber { get; set; } = 1;

        public Vorlyn.LevelBased.Logic.Level CurrentLevel => throw new NotSupportedException();

        public void MoveToNext() => throw new NotSupportedException();

        public void MoveTo(int levelNumber) => throw new NotSupportedException();

        public Vorlyn.LevelBased.Logic.Level GetLevelByNumber(int levelNumber) => throw new NotSupportedException();
    }

    public sealed class Progression(params (int, string?)[] rows) : IWeaponProgression
    {
        public IEnumerable<(int Level, string? WeaponId)> WeaponProgression => rows;
    }

    public sealed class Pointer : IInputProvider
    {
        public bool IsEnabled { get; private set; } = true;

        public event Action<Vector2>? OnPointerDown;

        public event Action<Vector2>? OnPointerUp;

        public event Action<DragInfo>? OnDragEnd;

        /// <summary>
        /// Empty accessors accept a subscriber and drop it, as the tests raise none of these
        /// gestures. The events without accessors are raised by Down, Up and EndDrag.
        /// </summary>
        public event Action<Vector2>? OnTap { add { } remove { } }

        public event Action<Vector2>? OnPointerMove { add { } remove { } }

        public event Action<DragInfo>? OnDragStart { add { } remove { } }

        public event Action<DragInfo>? OnDrag { add { } remove { } }

        public Vector2 PointerPosition => default;

        /// <summary>
        /// An event without subscribers is null, which counts as 0.
        /// </summary>
        public int DragEndListeners => OnDragEnd?.GetInvocationList().Length ?? 0;

        public void Down(Vector2 at) => OnPointerDown?.Invoke(at);

        public void Up(Vector2 at) => OnPointerUp?.Invoke(at);

        public void EndDrag() => OnDragEnd?.Invoke(DragInfo.CreateInitialDrag(default));

        public void Enable() => IsEnabled = true;

        public void Disable() => IsEnabled = false;
    }

    /// <summary>A hero that is never placed, whose draw the test sets.</summary>
    public sealed class Hero : IPlayerLevel
    {
        public PathComponent Path => throw new NotSupportedException();

        public PlayerView Player { get; set; } = new();

        public float Tension
        {
            // Reflection reaches the property's setter even if it is not public. The value goes to
            // whichever Player is held at that moment, so a replaced hero has to be assigned
            // first.
            set => typeof(PlayerView).GetProperty(nameof(PlayerView.Tension))!.SetValue(Player, value);
        }
    }

    /// <summary>
    /// The constructor parameter doubles as the mutable balance that Add and TrySpend change.
    /// </summary>
    public sealed class Wallet(double balance) : IWallet
    {
        public WalletSaveLogic SaveLogic { get; set; }

        public double Balance => balance;

        public Amount GetAmountOf(ICurrencyType type) => balance;

        public Account? GetAccount(ICurrencyType currency) => null;

        public void Add(Money money, string info) => balance += money.Amount;

        public bool CanSpend(Money money) => balance >= money.Amount;

        public bool TrySpend(Money money, string info)
        {
            // Checked before subtracting, so a refused purchase leaves the balance as it was;
            // spending exactly the whole balance is allowed.
            if (!CanSpend(money))
                return false;
            balance -= money.Amount;
            return true;
        }
    }
}
