/*
 * Subscribes to the signal on construction and unsubscribes in Dispose; in between, each firing
 * hands the command list to a new Sequencer, so overlapping runs keep separate positions in the
 * chain.
 */
using Merrowin.Platform.Injection;

namespace Merrowin.Core;

/// <summary>The subscriber of one chain: each firing of its signal starts a new <see cref="Sequencer"/>.</summary>
public sealed class SignalCommandWrapper : IDisposable
{
    readonly Container container;
    readonly SignalBus signalBus;
    readonly Type signalType;
    readonly object? identifier;
    readonly List<Type> commands;

    public SignalCommandWrapper(Container container, SignalBindInfo bindInfo, List<Type> commands, SignalBus signalBus)
    {
        this.container = container;
        this.signalBus = signalBus;
        signalType = bindInfo.SignalType;
        identifier = bindInfo.Identifier;
        this.commands = commands;
        signalBus.Subscribe(signalType, OnSignalFired, identifier);
    }

    /// <summary>
    /// Passes the same type, handler and identifier as the Subscribe call; they are kept in fields
    /// so that the two match.
    /// </summary>
    public void Dispose() => signalBus.Unsubscribe(signalType, OnSignalFired, identifier);

    void OnSignalFired(object signal) => new Sequencer(container, commands, signal).Execute();
}
