using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;

namespace Merrowin.Core;

/// <summary>The persistent root of the application: at its start it fires <see cref="StartApp"/>, once.</summary>
public sealed class AppRoot : Component
{
    [Inject]
    public SignalBus SignalBus { get; set; } = null!;

    protected override void OnStart()
    {
        Engine.App.RunInBackground = true;
        Engine.App.TargetFrameRate = 60;
        Engine.Scenes.MakePersistent(Object);
        SignalBus.Fire(new StartApp());
    }
}
