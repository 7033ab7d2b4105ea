namespace Merrowin.Saves;

/// <summary>Whether saving is allowed: it is blocked while any blocker is held.</summary>
public interface ISaveContext
{
    bool IsBlocked { get; }

    IReadOnlyList<SaveBlockingContext> SaveBlockers { get; }

    void ApplyBehaviour(SaveBehaviour behaviour, SaveBlockingContext context);
}
