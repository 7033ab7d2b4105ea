using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Graphics;

/// <summary>Makes a scene's lighting the one drawn while the component is enabled; the last enabled wins.</summary>
public sealed class EnvironmentLighting : Component
{
    internal SceneLighting lighting = new();

    public SceneLighting Lighting
    {
        get => lighting;
        set => lighting = value;
    }

    protected internal override void OnEnabled() => Engine.RenderWorld.Add(this);

    protected internal override void OnDisabled() => Engine.RenderWorld.Remove(this);
}
