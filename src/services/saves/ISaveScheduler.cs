namespace Merrowin.Saves;

public interface ISaveScheduler
{
    /// <summary>Asks for one save of every saveable at the end of this frame; many requests make one save.</summary>
    void ScheduleSave();
}
