/*
 * Points the base panel's listing at the injected switches and their row template; its OnStart
 * creates one row per switch, or destroys the object when there are none.
 */
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;

namespace Merrowin.Debug.DebugOptions;

/// <summary>The list of the debug switches.</summary>
public sealed class ToggleOptionsPanel : DebugOptionsPanel<ToggleOption>
{
    internal Template<DebugOptionView<ToggleOption>> toggleOptionViewPrefab = null!;

    [Inject]
    public ToggleOptions ToggleOptions { get; set; } = null!;

    protected override DebugOptions<ToggleOption> DebugOptions => ToggleOptions;

    protected override Template<DebugOptionView<ToggleOption>> DebugOptionView => toggleOptionViewPrefab;
}
