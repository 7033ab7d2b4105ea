using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tavrin;

/// <summary>
/// Compiles the methods of the engine, the application's services, the game's rules and the physics library on a
/// background thread, so that code a fight runs for the first time (a hit, a death, a blast, a payout, a body leaving
/// the simulation) does not stop its frame to be compiled: some 11 ms of a first kill. It takes about half a second of
/// one core and some 4 MB. Generic code over the game's own types is left to its first call, as its instantiations are
/// not known ahead; content and drawing are left out, as building a level and drawing its first frames run them anyway.
/// </summary>
static class CodeWarmer
{
    static readonly Assembly[] Assemblies =
    [
        typeof(Merrowin.Platform.Engine).Assembly,
        typeof(Merrowin.Core.ModuleTarget).Assembly,
        typeof(Vorlyn.Tavrin.Enemies.Enemy).Assembly,
        typeof(Jitter2.World).Assembly,
    ];

    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    static int started;

    /// <summary>Starts the warming once in the process; later calls do nothing.</summary>
    public static void Start()
    {
        if (Interlocked.Exchange(ref started, 1) == 1)
            return;
        new Thread(Warm) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Code warmer" }.Start();
    }

    static void Warm()
    {
        foreach (var assembly in Assemblies)
        {
            foreach (var type in TypesOf(assembly))
            {
                if (type.ContainsGenericParameters)
                    continue;
                foreach (var method in type.GetMethods(Declared))
                    Prepare(method);
                foreach (var constructor in type.GetConstructors(Declared))
                    Prepare(constructor);
            }
        }
    }

    static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return [.. e.Types.OfType<Type>()];
        }
        catch (Exception)
        {
            return [];
        }
    }

    static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) != 0)
            return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception)
        {
            // A method that cannot be compiled ahead is compiled at its first call, as without warming; an exception
            // left to escape would end the process from this thread.
        }
    }
}
