using System.Numerics;

namespace Vorlyn.Tavrin.Enteties;

/// <summary>One hit, made anew for every blow and owned by whoever holds it.</summary>
public sealed class Hit
{
    /// <summary>Health points to remove.</summary>
    public int damage;

    /// <summary>Speed of the hitting thing; a pushable takes it as the push strength.</summary>
    public float speed;

    public DamageType damageType;

    /// <summary>Direction of the push.</summary>
    public Vector3 direction;

    /// <summary>World point of the impact.</summary>
    public Vector3 hitPoint;
}
