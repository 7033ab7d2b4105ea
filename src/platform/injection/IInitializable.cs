namespace Merrowin.Platform.Injection;

/// <summary>A service the container initialises once when it starts, in binding order.</summary>
public interface IInitializable
{
    void Initialize();
}
