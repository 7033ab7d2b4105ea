using System.Numerics;

namespace Merrowin.Platform.Graphics;

/// <summary>
/// A fading ribbon behind a moving object: it records where the object was each frame and lets each point go
/// after <see cref="Lifetime"/> seconds. The newest end is the object's current position.
/// </summary>
public sealed class TrailRenderer() : RibbonRenderer(width: 0.12f, endColor: Color.White.WithAlpha(0))
{
    /// <summary>The most points a trail keeps; older ones are dropped first.</summary>
    public const int Capacity = 64;

    internal float time = 0.25f;
    internal float minVertexDistance = 0.1f;
    internal bool emitting = true;
    readonly Vector3[] points = new Vector3[Capacity];
    readonly float[] times = new float[Capacity];
    int first;
    int count;

    /// <summary>How long a point lasts, in seconds.</summary>
    public float Lifetime
    {
        get => time;
        set => time = value;
    }

    public int PointCount => count;

    /// <summary>A recorded point, oldest first, with its age in seconds.</summary>
    public (Vector3 Position, float Age) GetPoint(int index)
    {
        var slot = (first + index) % Capacity;
        return (points[slot], Now - times[slot]);
    }

    /// <summary>Forgets every recorded point, as when a pooled arrow is fired again.</summary>
    public void Clear()
    {
        first = 0;
        count = 0;
    }

    float Now => Time.Time;

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        Clear();
    }

    protected internal override void OnLateFrame()
    {
        var now = Now;
        while (count > 0 && now - times[first] > time)
        {
            first = (first + 1) % Capacity;
            count--;
        }
        if (!emitting)
            return;
        var position = Transform.Position;
        if (count >= 2 && Vector3.DistanceSquared(points[Slot(count - 2)], position) < minVertexDistance * minVertexDistance)
        {
            // Too close to the last kept point: move the head instead of adding one.
            points[Slot(count - 1)] = position;
            times[Slot(count - 1)] = now;
            return;
        }
        if (count == Capacity)
        {
            first = (first + 1) % Capacity;
            count--;
        }
        points[Slot(count)] = position;
        times[Slot(count)] = now;
        count++;
    }

    int Slot(int index) => (first + index) % Capacity;

    public override Bounds WorldBounds
    {
        get
        {
            if (count == 0)
                return default;
            var bounds = new Bounds(points[first], Vector3.Zero);
            for (var i = 1; i < count; i++)
                bounds = bounds.Encapsulate(points[Slot(i)]);
            return bounds.Expand(width);
        }
    }
}
