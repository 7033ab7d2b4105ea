namespace Merrowin.Platform.Injection;

public interface IMemoryPool
{
    int NumTotal { get; }

    int NumActive { get; }

    int NumInactive { get; }

    /// <summary>Drops the inactive items; spawned ones stay counted until despawned.</summary>
    void Clear();
}
