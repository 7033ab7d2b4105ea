namespace Merrowin.Saves;

/// <summary>Reads and writes one stored save.</summary>
public interface ISaveIoWorker : ISaveIoReader, ISaveIoWriter;
