using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Injection;
using Merrowin.Platform.Input;
using Merrowin.Platform.Scenes;
using Vorlyn.Game.Flow;
using Vorlyn.LevelBased.PrefabLevels;
using Vorlyn.Tavrin.Content.Hosting;

namespace Vorlyn.Tavrin.Tests.Debug;

/// <summary>A booted game at its home screen, the first level prepared.</summary>
sealed class DebugGame : IDisposable
{
    readonly HeadlessHost host = new();

    public DebugGame()
    {
        // Up to the home screen, the level prepared: the level state stands still from there until the player acts.
        Assert.True(host.RunUntil(() => Engine.Scenes.Active.Name == Scenes.Game && App?.IsStarted == true
            && App.Resolve<Vorlyn.LevelBased.Logic.State.ILevelStateProvider>().CurrentState == Vorlyn.LevelBased.Logic.State.LevelState.Prepared, HeadlessHost.StartFrames));
        Pointer = new ScriptedPointer(Input, PointerDevice.Mouse);
    }

    public Engine Engine => host.Engine;

    public Container App => SceneContext.ApplicationContainer(Engine)!;

    public InputSystem Input => Engine.Input;

    public ScriptedPointer Pointer { get; }

    public void Step(int frames = 1) => host.Step(frames);

    /// <summary>Clicks the element's centre; laying the canvas out first, as a host's drawing does each frame.</summary>
    public void Click(Component target)
    {
        Engine.Canvas.BuildMesh();
        Pointer.Click(target.Require<RectTransform>().CanvasRect.Center);
        Step();
    }

    public void Keys(bool down, params Key[] keys)
    {
        foreach (var key in keys)
            Input.Post(new KeyEvent(key, down));
        Step();
    }

    /// <summary>Clicks into the field, erases what it holds, types the text and presses Enter.</summary>
    public void Retype(InputField field, string text)
    {
        Click(field);
        for (var i = field.Text.Length; i > 0; i--)
        {
            Keys(true, Key.Backspace);
            Keys(false, Key.Backspace);
        }
        Input.PostText(text);
        Step();
        Keys(true, Key.Enter);
        Keys(false, Key.Enter);
    }

    public T Find<T>(string objectName) where T : class =>
        Engine.FindAll<T>().Single(c => ((Component)(object)c).Object.Name == objectName);

    public void Dispose() => host.Dispose();
}
