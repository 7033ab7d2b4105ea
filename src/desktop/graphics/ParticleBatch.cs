/*
 * Packs each particle as nine floats into a growing array, copies that to the GPU and draws four
 * quad corners per particle. A frame calls Begin, then Add for each emitter, then Upload, then
 * Draw. They share count, while Draw reads what Upload last sent, so every Add has to come before
 * Upload. The vertex array set up in the constructor remembers both buffers and their layout, so
 * Draw binds nothing else.
 */
using Merrowin.Platform.Graphics;
using Silk.NET.OpenGL;

namespace Tavrin.Graphics;

/// <summary>
/// Every emitter's particles written into one instance buffer each frame, in the emitters' order, and drawn as one
/// instanced quad: each particle carries whether its emitter adds light or covers what is behind it.
/// </summary>
sealed unsafe class ParticleBatch : IDisposable
{
    /// <summary>
    /// Position takes 3, size 1, colour 4 and the additive flag 1; the attribute offsets in the
    /// constructor and the writes in Add follow this layout.
    /// </summary>
    const int FloatsPerParticle = 9;

    readonly GL gl;
    readonly uint vao;
    readonly uint quad;
    readonly uint instances;
    float[] data = new float[FloatsPerParticle * 1024];
    int capacityOnGpu;
    int count;

    public ParticleBatch(GL gl)
    {
        this.gl = gl;
        vao = gl.GenVertexArray();
        quad = gl.GenBuffer();
        instances = gl.GenBuffer();
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, quad);
        var corners = stackalloc float[8] { -1, -1, 1, -1, -1, 1, 1, 1 };
        gl.BufferData(BufferTargetARB.ArrayBuffer, 32, corners, BufferUsageARB.StaticDraw);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, 8, (void*)0);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instances);
        gl.EnableVertexAttribArray(1);
        // A divisor of 1 moves the attribute on once per particle, so all four corners read the
        // same values.
        gl.VertexAttribDivisor(1, 1);
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribDivisor(2, 1);
        gl.EnableVertexAttribArray(3);
        gl.VertexAttribDivisor(3, 1);
        // The stride is 36 bytes: floats 0 to 3 start at byte 0, 4 to 7 at 16, and 8 at 32.
        gl.VertexAttribPointer(1, 4, VertexAttribPointerType.Float, false, FloatsPerParticle * 4, (void*)0);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.Float, false, FloatsPerParticle * 4, (void*)16);
        gl.VertexAttribPointer(3, 1, VertexAttribPointerType.Float, false, FloatsPerParticle * 4, (void*)32);
        gl.BindVertexArray(0);
    }

    public int Count => count;

    public void Begin() => count = 0;

    /// <summary>Adds an emitter's live particles.</summary>
    public void Add(ParticleEmitter emitter)
    {
        var additive = emitter.Material.Blend == BlendMode.Additive ? 1f : 0f;
        // With 1000 particles held and 100 coming, 9900 floats exceed the initial 9216, so the
        // array doubles to 18432; resizing keeps the earlier emitters' particles.
        var needed = (count + emitter.ParticleCount) * FloatsPerParticle;
        if (needed > data.Length)
            Array.Resize(ref data, Math.Max(needed, data.Length * 2));
        for (var i = 0; i < emitter.ParticleCount; i++)
        {
            var (position, size, color) = emitter.GetParticle(i);
            var o = count++ * FloatsPerParticle;
            data[o] = position.X;
            data[o + 1] = position.Y;
            data[o + 2] = position.Z;
            data[o + 3] = size;
            data[o + 4] = color.R;
            data[o + 5] = color.G;
            data[o + 6] = color.B;
            data[o + 7] = color.A;
            data[o + 8] = additive;
        }
    }

    /// <summary>Adds a particle of no size, drawn without a pixel: for warming the program's first draw.</summary>
    public void AddHidden()
    {
        if (data.Length < (count + 1) * FloatsPerParticle)
            Array.Resize(ref data, data.Length * 2);
        // Slots past count may still hold an earlier frame's particle, so the nine floats are
        // zeroed explicitly.
        Array.Clear(data, count++ * FloatsPerParticle, FloatsPerParticle);
    }

    public void Upload()
    {
        if (count == 0)
            return;
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instances);
        fixed (float* p = data)
        {
            // Allocates the array's whole length, so the GPU store is remade only after the array
            // has grown.
            if (data.Length > capacityOnGpu)
            {
                capacityOnGpu = data.Length;
                gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(capacityOnGpu * 4), null, BufferUsageARB.StreamDraw);
            }
            gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)(count * FloatsPerParticle * 4), p);
        }
    }

    public void Draw()
    {
        if (count == 0)
            return;
        gl.BindVertexArray(vao);
        gl.DrawArraysInstanced(PrimitiveType.TriangleStrip, 0, 4, (uint)count);
        gl.BindVertexArray(0);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(vao);
        gl.DeleteBuffer(quad);
        gl.DeleteBuffer(instances);
    }
}
