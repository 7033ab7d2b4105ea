namespace Merrowin.Configs;

/// <summary>A configuration object that finishes itself once all its properties were filled.</summary>
public interface IPostProcessable
{
    void PostProcess();
}
