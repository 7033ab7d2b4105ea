namespace Merrowin.Core;

/// <summary>A module's start-up step, run once, in module order, inside the start-up chain.</summary>
public interface IModuleInitializer
{
    void Prepare();
}
