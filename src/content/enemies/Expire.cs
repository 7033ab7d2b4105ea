using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Content.Enemies;

/// <summary>Removes its object after a while: for effects that have no end of their own.</summary>
public sealed class Expire : Component
{
    internal float lifetime = 1;
    float age;

    protected internal override void OnFrame()
    {
        age += Time.DeltaTime;
        if (age >= lifetime)
            Object.Destroy();
    }
}
