using Merrowin.Platform.Logging;

namespace Merrowin.Saves;

/// <summary>The save blockers; held from the start until the start-up chain has applied the save.</summary>
public sealed class SaveContext : ISaveContext
{
    readonly List<SaveBlockingContext> saveBlockers = [SaveBlockingContext.Initial];

    public bool IsBlocked => saveBlockers.Count > 0;

    public IReadOnlyList<SaveBlockingContext> SaveBlockers => saveBlockers;

    /// <summary>Disabling adds a blocker, also one already held; enabling removes one of them.</summary>
    public void ApplyBehaviour(SaveBehaviour behaviour, SaveBlockingContext context)
    {
        switch (behaviour)
        {
            case SaveBehaviour.SaveDisabled:
                saveBlockers.Add(context);
                break;
            case SaveBehaviour.SaveEnabled:
                if (!saveBlockers.Contains(context))
                    Log.Error(string.Format("trying to remove {0} blocking context when it wasn't blocking!", context));
                saveBlockers.Remove(context);
                break;
        }
    }
}
