/*
 * Base of the rows that DebugOptionsPanel creates: it calls Init once on each new row, and
 * ResetToDefault when the list is reset.
 */
using Merrowin.Platform.Canvas;
using Merrowin.Platform.Scenes;

namespace Merrowin.Debug.DebugOptions;

/// <summary>One option's row in an option list.</summary>
public abstract class DebugOptionView<TOption> : Component where TOption : IDebugOption
{
    internal TextLabel optionNameText = null!;

    public TOption Option { get; protected set; } = default!;

    public abstract void ResetToDefault();

    public abstract void Init(TOption option);
}
