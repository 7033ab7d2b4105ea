using Merrowin.Platform.Injection;

namespace Merrowin.Core;

public static class SignalCommandExtensions
{
    /// <summary>Starts binding a chain of commands to a signal; with no command added, firing it runs no chain.</summary>
    public static BindSignalCommandToBinder<TSignal> BindSignalToCommand<TSignal>(this Container container) =>
        new(container, new SignalBindInfo(typeof(TSignal)));
}
