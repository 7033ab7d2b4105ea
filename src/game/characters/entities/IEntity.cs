namespace Vorlyn.Tavrin.Enteties;

/// <summary>Marks a full entity: hittable and killable.</summary>
public interface IEntity : IKillable
{
}
