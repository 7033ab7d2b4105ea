namespace Merrowin.Platform.Injection;

/// <summary>A service ticked after the per-frame pass by <see cref="Container.LateTick"/>, in binding order.</summary>
public interface ILateTickable
{
    void LateTick();
}
