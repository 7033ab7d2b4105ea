namespace Merrowin.Platform.Injection;

/// <summary>A service ticked once per frame by <see cref="Container.Tick"/>, in binding order.</summary>
public interface ITickable
{
    void Tick();
}
