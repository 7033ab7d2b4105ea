using Merrowin.Platform.Canvas;
using Merrowin.Platform.Scenes;

namespace Merrowin.Utils;

/// <summary>A label that shows the application's version after its prefix.</summary>
public sealed class VersionIndicator : Component
{
    internal string prefix = "v";

    protected override void OnCreated()
    {
        if (Object.Get<TextLabel>() is { } label)
            label.Text = prefix + Engine.App.Version;
    }
}
