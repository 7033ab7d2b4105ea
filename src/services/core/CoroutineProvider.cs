using Merrowin.Platform.Scenes;

namespace Merrowin.Core.Coroutine;

/// <summary>The object on which services that are not scene components run their multi-frame routines.</summary>
public sealed class CoroutineProvider : Component;
