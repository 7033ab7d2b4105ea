/*
 * Gives views fixed or settable state through small implementations of the game's service
 * interfaces, with no running game behind them. State goes in through constructors or settable
 * properties, and the views read it back through the interface. Calls with no result to give
 * either do nothing or, for level lookup and moves and the hero's path, throw
 * NotSupportedException, so a view that strays beyond the supported state fails loudly. Input
 * works the other way: the caller presses, and the subscribed view reacts.
 */
using System.Numerics;
using Merrowin.Currencies;
using Merrowin.Platform.Audio;
using Merrowin.Platform.Paths;
using Merrowin.Sounds;
using Merrowin.Wallet;
using Vorlyn.Input;
using Vorlyn.LevelBased.Logic;
using Vorlyn.Tavrin.Player;
using Vorlyn.Tavrin.Weapons.Unlockable;

namespace Tavrin.Playtest;

/// <summary>Stand-ins for the services the views read, so that a picture shows a view in a chosen state.</summary>
static class ViewFakes
{
    public sealed class Levels(int current) : ILevelProvider
    {
        public int CurrentLevelNumber => current;

        public Level CurrentLevel => throw new NotSupportedException();

        public void MoveToNext() => throw new NotSupportedException();

        public void MoveTo(int levelNumber) => throw new NotSupportedException();

        public Level GetLevelByNumber(int levelNumber) => throw new NotSupportedException();
    }

    public sealed class Progression(params (int, string?)[] rows) : IWeaponProgression
    {
        public IEnumerable<(int Level, string? WeaponId)> WeaponProgression => rows;
    }

    /// <summary>
    /// One balance serves every currency, because the type passed in is ignored. Starting at 100,
    /// adding 50 of one currency makes GetAmountOf return 150 for another as well.
    /// </summary>
    public sealed class Wallet(double balance) : IWallet
    {
        public WalletSaveLogic SaveLogic { get; set; }

        public Amount GetAmountOf(ICurrencyType type) => balance;

        public Account? GetAccount(ICurrencyType currency) => null;

        public void Add(Money money, string info) => balance += money.Amount;

        public bool CanSpend(Money money) => balance >= money.Amount;

        /// <summary>
        /// Refuses even an amount that CanSpend accepts, and leaves the balance untouched: with 150
        /// held, CanSpend of 150 is true, yet this returns false and 150 remains.
        /// </summary>
        public bool TrySpend(Money money, string info) => false;
    }

    public sealed class Input : IInputProvider
    {
        public event Action<Vector2>? OnPointerDown;

        // The pictures only press: nothing else is ever raised.
        public event Action<Vector2>? OnTap { add { } remove { } }

        public event Action<Vector2>? OnPointerMove { add { } remove { } }

        public event Action<Vector2>? OnPointerUp { add { } remove { } }

        public event Action<DragInfo>? OnDragStart { add { } remove { } }

        public event Action<DragInfo>? OnDrag { add { } remove { } }

        public event Action<DragInfo>? OnDragEnd { add { } remove { } }

        public Vector2 PointerPosition { get; private set; }

        public void Press(Vector2 at)
        {
            // Set before the event is raised, so a handler that reads PointerPosition sees the
            // same point it was passed.
            PointerPosition = at;
            OnPointerDown?.Invoke(at);
        }

        public void Enable()
        {
        }

        public void Disable()
        {
        }
    }

    /// <summary>A hero that is never placed: only his draw is read.</summary>
    public sealed class Hero : IPlayerLevel
    {
        public Hero(float tension)
        {
            // Set by reflection, which also reaches a setter that is not public. The Player
            // initializer runs before this body, so the view already exists. GetProperty finds
            // only a public property here; otherwise it returns null and construction throws.
            typeof(PlayerView).GetProperty(nameof(PlayerView.Tension))!.SetValue(Player, tension);
        }

        public PathComponent Path => throw new NotSupportedException();

        public PlayerView Player { get; } = new();
    }

    public sealed class Sounds : ISounds
    {
        public bool SoundsEnabled { get; set; } = true;

        public bool MusicEnabled { get; set; } = true;

        public void PlayTheme(AudioClip? clip, float volume)
        {
        }

        public void PlaySound(AudioClip? clip, float volume, float pitch, float delay, float duration)
        {
        }

        public void Mute()
        {
        }

        public void Unmute()
        {
        }

        public void ApplySettings(bool music, bool sound)
        {
        }
    }

    public sealed class Vibrations : IVibrations
    {
        public bool Enabled { get; set; }

        public void Impact(HapticPreset type)
        {
        }

        public void Impact(float intensity, float sharpness)
        {
        }

        public void Impact(float intensity, float sharpness, float duration)
        {
        }

        public void Impact(AdvancedVibration vibration)
        {
        }

        public void ApplySettings(bool enabled)
        {
        }
    }

    /// <summary>The game's feedback, never asked for in a picture.</summary>
    public sealed class QuietSounds : GameSounds;
}
