using Merrowin.Platform.Scenes;

namespace Vorlyn.Tools;

/// <summary>Keeps the first object with a <typeparamref name="T"/> across scene changes; later duplicates remove themselves.</summary>
public abstract class DontDestroyOnLoadObjectSingle<T> : Component where T : Component
{
    protected override void OnCreated()
    {
        if (Engine.FindAll<T>().Count == 1)
        {
            Engine.Scenes.MakePersistent(Object);
        }
        else
        {
            Object.Destroy();
        }
    }
}
