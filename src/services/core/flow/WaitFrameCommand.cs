using Merrowin.Core;
using Merrowin.Core.Coroutine;
using Merrowin.Platform.Injection;

namespace Vorlyn.Game.Flow;

/// <summary>Completes on a later frame, from that frame's run of the next-frame queue.</summary>
public sealed class WaitFrameCommand : Command
{
    [Inject]
    public CoroutineProvider CoroutineProvider { get; set; } = null!;

    public override async Task Execute() => await AsyncTools.GetAwaiter(0);
}
