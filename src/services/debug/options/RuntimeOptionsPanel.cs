/*
 * Supplies the base panel with the injected set of numbers and the row template to instantiate for
 * each; the base's OnStart does the listing, the sizing and the removal when empty.
 */
using Merrowin.Platform.Injection;
using Merrowin.Platform.Scenes;

namespace Merrowin.Debug.DebugOptions;

/// <summary>The list of the debug numbers.</summary>
public sealed class RuntimeOptionsPanel : DebugOptionsPanel<RuntimeOption>
{
    internal Template<DebugOptionView<RuntimeOption>> runtimeOptionViewPrefab = null!;

    [Inject]
    public RuntimeOptions RuntimeOptions { get; set; } = null!;

    protected override DebugOptions<RuntimeOption> DebugOptions => RuntimeOptions;

    protected override Template<DebugOptionView<RuntimeOption>> DebugOptionView => runtimeOptionViewPrefab;
}
