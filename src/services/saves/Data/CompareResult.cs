namespace Merrowin.Saves.Data;

/// <summary>The outcome of comparing two metas: equal, or which one is the better.</summary>
public sealed class CompareResult
{
    public bool AreEqual { get; init; }

    public SaveMeta? BestOne { get; init; }
}
