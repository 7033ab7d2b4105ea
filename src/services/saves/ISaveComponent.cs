namespace Merrowin.Saves;

/// <summary>Marks a save record class; the class also carries <see cref="SaveComponentAttribute"/>.</summary>
public interface ISaveComponent;
