using Merrowin.Core;
using Merrowin.Platform.Injection;

namespace Vorlyn.Game.Flow;

/// <summary>Fires a new <typeparamref name="T"/> and completes at once; it never waits for that signal's chain.</summary>
public sealed class SignalWrapper<T> : Command where T : new()
{
    [Inject]
    public SignalBus SignalBus { get; set; } = null!;

    public override Task Execute()
    {
        SignalBus.Fire(new T());
        return Task.CompletedTask;
    }
}
