namespace Merrowin.Debug.DebugOptions;

/// <summary>A setting offered on the debug panel, remembered under its name.</summary>
public interface IDebugOption
{
    void Init();

    string Name { get; set; }
}
