using Merrowin.Platform.Injection;

namespace Merrowin.Core;

/// <summary>The fluent binder of one chain: the order of the <see cref="To{TCommand}"/> calls is the chain's order.</summary>
public sealed class BindSignalCommandToBinder<TSignal>
{
    readonly Container container;
    readonly SignalBindInfo signalBindInfo;
    readonly List<Type> commands = [];
    Binding? bind;
    SignalCommandWrapper? created;

    public BindSignalCommandToBinder(Container container, SignalBindInfo signalBindInfo)
    {
        this.container = container;
        this.signalBindInfo = signalBindInfo;
    }

    /// <summary>Appends a command; one wrapper per chain sees the whole list.</summary>
    public BindSignalCommandToBinder<TSignal> To<TCommand>() where TCommand : ICommand
    {
        commands.Add(typeof(TCommand));
        bind?.Revoke();
        // Bound after the container started, the previous wrapper already subscribed: it must not run a second chain.
        created?.Dispose();
        created = null;
        bind = container.Bind<IDisposable>()
            .To<SignalCommandWrapper>()
            .WithArguments(container, signalBindInfo, commands)
            .OnInstantiated((_, wrapper) => created = (SignalCommandWrapper)wrapper)
            .AsCached()
            .NonLazy()
            .Binding;
        return this;
    }
}
