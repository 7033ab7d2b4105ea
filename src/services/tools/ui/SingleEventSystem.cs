using Merrowin.Platform.Canvas;
using Vorlyn.Tools;

namespace Vorlyn.Shared.Tools.Ui;

/// <summary>Keeps the first event system across scene changes; any later one removes itself.</summary>
public sealed class SingleEventSystem : DontDestroyOnLoadObjectSingle<EventSystem>;
