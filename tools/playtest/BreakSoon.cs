using Merrowin.Platform.Fracture;
using Merrowin.Platform.Scenes;

namespace Tavrin.Playtest;

/// <summary>Breaks the crate on its second frame, so the pieces have flown a little by the picture.</summary>
sealed class BreakSoon : Component
{
    int frames;

    protected internal override void OnFrame()
    {
        if (++frames == 2)
            Require<Fracturable>().Fracture();
    }
}
