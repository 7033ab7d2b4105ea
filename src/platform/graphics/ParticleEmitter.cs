using System.Numerics;

namespace Merrowin.Platform.Graphics;

/// <summary>
/// Sparks, smoke, coins and the like: particles emitted in a burst and/or at a rate, flying from a cone or a
/// sphere, slowed by drag and pulled by gravity, growing or shrinking and changing colour over their life.
/// Simulated in world space on the engine's scaled time, drawn as instanced camera-facing sprites.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    internal int maxParticles = 128;
    internal float duration = 1f;
    internal bool looping;
    internal bool playOnEnable = true;
    internal bool destroyWhenDone;
    internal int burst = 12;
    internal float rate;
    internal float minLifetime = 0.5f;
    internal float maxLifetime = 1f;
    internal float minSpeed = 2f;
    internal float maxSpeed = 4f;
    internal float startSize = 0.3f;
    internal float endSize;
    internal Color startColor = Color.White;
    internal Color endColor = Color.White.WithAlpha(0);
    internal float gravity;
    internal float drag;
    internal EmitterShape shape = EmitterShape.Cone;
    internal float coneAngle = 25f;
    internal float radius;

    /// <summary>The kept effect this emitter belongs to, which hides it when done instead of destroying it.</summary>
    internal EffectPool.Effect? pooled;
    Particle[] particles = [];
    int count;
    float elapsed;
    float rateDebt;
    uint seed = 0x9E3779B9;

    public ParticleEmitter()
    {
        materials = [Material.DefaultParticles];
        castsShadows = false;
    }

    public bool IsPlaying { get; private set; }

    /// <summary>Still emitting, or with particles alive.</summary>
    public bool IsAlive => IsPlaying || count > 0;

    public int ParticleCount => count;

    /// <summary>Starts emitting again from the beginning; the burst is emitted at once.</summary>
    public void Play()
    {
        EnsureCapacity();
        IsPlaying = true;
        elapsed = 0;
        rateDebt = 0;
        Emit(burst);
    }

    /// <summary>Stops emitting; particles in flight live out their lives.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => count = 0;

    public void Emit(int number)
    {
        EnsureCapacity();
        var origin = Transform.Position;
        var rotation = Transform.Rotation;
        for (var i = 0; i < number && count < particles.Length; i++)
            particles[count++] = Spawn(origin, rotation);
    }

    /// <summary>A live particle's position, size and colour now.</summary>
    public (Vector3 Position, float Size, Color Color) GetParticle(int index)
    {
        ref var p = ref particles[index];
        var t = Math.Clamp(p.Age / p.Lifetime, 0f, 1f);
        // A quick swell at birth keeps sprites from popping in.
        var swell = MathF.Min(1f, t * 12f);
        return (p.Position, (startSize + (endSize - startSize) * t) * swell, Color.Lerp(startColor, endColor, t));
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        seed = (uint)Engine.Random.Range(1, int.MaxValue);
        if (playOnEnable)
            Play();
    }

    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        IsPlaying = false;
        count = 0;
    }

    protected internal override void OnFrame()
    {
        var dt = Time.DeltaTime;
        Simulate(dt);
        if (IsPlaying)
        {
            elapsed += dt;
            rateDebt += rate * dt;
            var due = (int)rateDebt;
            rateDebt -= due;
            Emit(due);
            if (elapsed >= duration)
            {
                if (looping)
                {
                    elapsed -= duration;
                    Emit(burst);
                }
                else
                {
                    IsPlaying = false;
                }
            }
        }
        if (destroyWhenDone && !IsAlive)
        {
            if (pooled is not null)
                pooled.Ended(this);
            else
                Object.Destroy();
        }
    }

    protected internal override void OnDestroyed() => pooled?.Destroyed(this);

    void Simulate(float dt)
    {
        var pull = new Vector3(0, -gravity * dt, 0);
        var damping = MathF.Max(0f, 1f - drag * dt);
        for (var i = 0; i < count;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity = (p.Velocity + pull) * damping;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    Particle Spawn(Vector3 origin, Quaternion rotation)
    {
        Vector3 direction;
        var position = origin;
        if (shape == EmitterShape.Sphere)
        {
            direction = RandomDirection();
            position += direction * radius * MathF.Cbrt(Next());
        }
        else
        {
            // A direction inside the cone around forward, spread evenly over the cap.
            var cosMax = MathF.Cos(coneAngle * MathF.PI / 180f);
            var z = 1f - Next() * (1f - cosMax);
            var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            var phi = Next() * MathF.Tau;
            direction = Vector3.Transform(new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z), rotation);
            if (radius > 0)
                position += Vector3.Transform(new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), 0), rotation) * radius * Next();
        }
        return new Particle
        {
            Position = position,
            Velocity = direction * (minSpeed + (maxSpeed - minSpeed) * Next()),
            Lifetime = MathF.Max(0.01f, minLifetime + (maxLifetime - minLifetime) * Next()),
        };
    }

    Vector3 RandomDirection()
    {
        var z = Next() * 2f - 1f;
        var phi = Next() * MathF.Tau;
        var r = MathF.Sqrt(1f - z * z);
        return new Vector3(r * MathF.Cos(phi), z, r * MathF.Sin(phi));
    }

    // Each emitter draws from its own stream, seeded from the engine's, so effects never shift the game's dice.
    float Next()
    {
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        return (seed >> 8) * (1f / 16777216f);
    }

    // A one-shot burst never holds more than its burst: sparks made at every hit keep their arrays small.
    void EnsureCapacity()
    {
        var capacity = rate <= 0 && !looping ? Math.Min(burst, maxParticles) : maxParticles;
        if (particles.Length != capacity)
        {
            particles = new Particle[capacity];
            count = 0;
        }
    }

    public override Bounds WorldBounds
    {
        get
        {
            if (count == 0)
                return new Bounds(Transform.Position, Vector3.Zero);
            var bounds = new Bounds(particles[0].Position, Vector3.Zero);
            for (var i = 1; i < count; i++)
                bounds = bounds.Encapsulate(particles[i].Position);
            return bounds.Expand(MathF.Max(startSize, endSize));
        }
    }

    struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
    }
}
