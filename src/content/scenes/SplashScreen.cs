using Merrowin.Platform.Scenes;
using Vorlyn.Game.Flow;

namespace Vorlyn.Tavrin.Content.Scenes;

/// <summary>The splash: the title with a bow emblem on the sky's colour.</summary>
public static class SplashScreen
{
    public static SceneObject Build(bool withView)
    {
        var root = new SceneObject("Splash");
        if (withView)
            root.Add(new SimpleSplash());
        return root;
    }
}
