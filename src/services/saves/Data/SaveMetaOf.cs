namespace Merrowin.Saves.Data;

/// <summary>A meta that compares only with metas of its own class.</summary>
public abstract class SaveMeta<T> : SaveMeta where T : SaveMeta
{
    public override bool IsEqualTo(SaveMeta other) => other is T meta && IsEqualToInternal(meta);

    public override CompareResult? CompareTo(SaveMeta other) => other is T meta ? CompareToInternal(meta) : null;

    protected abstract bool IsEqualToInternal(T other);

    protected abstract CompareResult CompareToInternal(T other);
}
