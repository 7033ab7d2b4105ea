using System.Reflection;
using System.Runtime.ExceptionServices;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Time;

namespace Merrowin.Core;

/// <summary>
/// The run of one chain for one firing of its signal: creates each command through the container with the
/// signal's public values as extra arguments, and awaits it before creating the next.
/// </summary>
public sealed class Sequencer
{
    readonly Container container;
    readonly List<Type> commands;
    readonly object signal;
    readonly List<object> parameters;
    readonly MainThreadDispatcher mainThread;
    int currentCommandIndex;

    public Sequencer(Container container, List<Type> commands, object signal)
    {
        this.container = container;
        this.commands = commands;
        this.signal = signal;
        parameters = ReadParameters(signal);
        mainThread = container.Resolve<MainThreadDispatcher>();
    }

    public void Execute()
    {
        if (commands.Count > 0)
            InvokeCommand(commands[0]);
    }

    // Nobody awaits a step: an exception it raises again reaches the main thread's dispatcher as unhandled.
    void InvokeCommand(Type commandType)
    {
        var step = Step(commandType);
        step.ContinueWith(
            failed => ReportUnhandled(failed.Exception!.InnerException!),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    void ReportUnhandled(Exception exception) =>
        mainThread.Post(_ => ExceptionDispatchInfo.Capture(exception).Throw(), null);

    async Task Step(Type commandType)
    {
        try
        {
            var command = (ICommand)container.Instantiate(commandType, parameters);
            await command.Execute();
            if (command.IsCanceled)
            {
                var skipped = string.Join("\n", commands.Skip(currentCommandIndex + 1).Select(TypeName));
                Log.Warning($"Command: {TypeName(commandType)} was canceled. Commands:\n{skipped}\nwere skipped");
                return;
            }
        }
        catch (Exception e)
        {
            Log.Error($"Error occurred while processing command for signal: {TypeName(signal.GetType())}. See next log for more details");
            Log.Exception(e);
            throw;
        }
        ExecuteNext();
    }

    void ExecuteNext()
    {
        currentCommandIndex++;
        if (currentCommandIndex < commands.Count)
            InvokeCommand(commands[currentCommandIndex]);
    }

    /// <summary>The values of the signal's public readable properties, then of its public fields, in declaration order.</summary>
    static List<object> ReadParameters(object signal)
    {
        var type = signal.GetType();
        var values = new List<object>();
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static).OrderBy(p => p.MetadataToken))
        {
            if (property.GetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0)
                values.Add(property.GetValue(property.GetMethod.IsStatic ? null : signal)!);
        }
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static).OrderBy(f => f.MetadataToken))
            values.Add(field.GetValue(field.IsStatic ? null : signal)!);
        return values;
    }

    /// <summary>A type's namespace and name, with generic arguments written out.</summary>
    public static string TypeName(Type type)
    {
        if (!type.IsGenericType)
            return type.FullName ?? type.Name;
        var name = type.GetGenericTypeDefinition().FullName ?? type.Name;
        name = name[..name.IndexOf('`')];
        return $"{name}<{string.Join(", ", type.GetGenericArguments().Select(TypeName))}>";
    }
}
