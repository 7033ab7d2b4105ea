using Merrowin.Platform.Injection;
using Vorlyn.LevelBased.Logic.State;
using Vorlyn.Tavrin.Content.Hosting;

namespace Vorlyn.Tavrin.Tests;

/// <summary>How a test that plays a level starts its game.</summary>
static class Boot
{
    /// <summary>Runs the game's start until its first level is prepared behind the home screen; the application's container.</summary>
    public static Container ToPreparedLevel(this HeadlessHost host)
    {
        Assert.True(host.RunUntil(() => SceneContext.ApplicationContainer(host.Engine)?.TryResolve<ILevelStateProvider>()?.CurrentState == LevelState.Prepared, HeadlessHost.StartFrames));
        return SceneContext.ApplicationContainer(host.Engine)!;
    }
}
