/*
 * Turns each line or trail into a strip of camera-facing quads, written as plain triangles into
 * one array. Begin empties the array, each Add fills shared scratch arrays with its points,
 * colours and half widths for Emit to turn into vertices, and Draw uploads and draws what has
 * gathered. The scratch arrays hold one ribbon at a time, while floats, the write position in
 * data, runs on through the frame. The eye position is baked into the vertices, so a moved camera
 * needs the ribbons built again.
 */
using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Graphics;
using Silk.NET.OpenGL;

namespace Tavrin.Graphics;

/// <summary>
/// Lines and trails as ribbons turned toward the camera, rebuilt on the processor each frame into one buffer
/// that only ever grows, and drawn in one call.
/// </summary>
sealed unsafe class RibbonBatch : IDisposable
{
    const int FloatsPerVertex = 7;

    readonly GL gl;
    readonly uint vao;
    readonly uint vbo;
    float[] data = new float[FloatsPerVertex * 6 * 256];
    Vector3[] points = new Vector3[64];
    Color[] colors = new Color[64];
    float[] halfWidths = new float[64];
    int capacityOnGpu;
    int floats;

    public RibbonBatch(GL gl)
    {
        this.gl = gl;
        vao = gl.GenVertexArray();
        vbo = gl.GenBuffer();
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, FloatsPerVertex * 4, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 4, VertexAttribPointerType.Float, false, FloatsPerVertex * 4, (void*)12);
        gl.BindVertexArray(0);
    }

    public int VertexCount => floats / FloatsPerVertex;

    public void Begin() => floats = 0;

    public void Add(LineRenderer line, Vector3 eye)
    {
        var count = line.Positions.Count;
        if (count < 2)
            return;
        EnsurePoints(count);
        for (var i = 0; i < count; i++)
        {
            // Runs from 0 at the first point to 1 at the last: 5 points give 0, 0.25, 0.5, 0.75
            // and 1. The count check above keeps the divisor from being 0.
            var t = (float)i / (count - 1);
            points[i] = line.Positions[i];
            colors[i] = Color.Lerp(line.StartColor, line.EndColor, t);
            halfWidths[i] = line.Width * 0.5f;
        }
        Emit(count, eye);
    }

    public void Add(TrailRenderer trail, Vector3 eye)
    {
        var count = trail.PointCount;
        if (count < 2)
            return;
        EnsurePoints(count);
        for (var i = 0; i < count; i++)
        {
            // Oldest first: the tail fades and thins toward nothing.
            var (position, age) = trail.GetPoint(i);
            // 1 for a new point, 0 at the end of its lifetime: age 0.5 of 2 gives 0.75. The floor
            // of 1e-4 prevents a division by zero.
            var life = 1f - Math.Clamp(age / MathF.Max(trail.Lifetime, 1e-4f), 0f, 1f);
            points[i] = position;
            colors[i] = Color.Lerp(trail.EndColor, trail.StartColor, life);
            halfWidths[i] = trail.Width * 0.5f * life;
        }
        Emit(count, eye);
    }

    /// <summary>Adds a triangle of no area, drawn without a pixel: for warming the program's first draw.</summary>
    public void AddHidden()
    {
        EnsureData(3 * FloatsPerVertex);
        for (var i = 0; i < 3; i++)
            Vertex(default, default);
    }

    /// <summary>Sends this frame's ribbons to the GPU and draws them.</summary>
    public void Draw()
    {
        if (floats == 0)
            return;
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        fixed (float* p = data)
        {
            if (floats > capacityOnGpu)
            {
                capacityOnGpu = data.Length;
                gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(capacityOnGpu * 4), null, BufferUsageARB.StreamDraw);
            }
            gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)(floats * 4), p);
        }
        gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)VertexCount);
        gl.BindVertexArray(0);
    }

    void Emit(int count, Vector3 eye)
    {
        // Each segment between two points takes two triangles: 3 points need 2 * 6 * 7 = 84
        // floats. Vertex does not check for room itself.
        EnsureData((count - 1) * 6 * FloatsPerVertex);
        var previousLeft = Vector3.Zero;
        var previousRight = Vector3.Zero;
        for (var i = 0; i < count; i++)
        {
            // Spans both neighbours, so the segments meeting at a point share one edge there and
            // leave no gap; the first and last points use their single neighbour.
            var tangent = points[Math.Min(i + 1, count - 1)] - points[Math.Max(i - 1, 0)];
            // Perpendicular to both the ribbon and the direction to the eye, so the flat side
            // faces the camera. It shrinks to zero where the ribbon points straight at the eye.
            var side = Vector3.Cross(tangent, eye - points[i]);
            side = side.NormalizedOrZero(1e-6f) * halfWidths[i];
            var left = points[i] - side;
            var right = points[i] + side;
            if (i > 0)
            {
                // Two triangles between the previous edge and this one, split along the diagonal
                // from previousLeft to right.
                Vertex(previousLeft, colors[i - 1]);
                Vertex(previousRight, colors[i - 1]);
                Vertex(right, colors[i]);
                Vertex(previousLeft, colors[i - 1]);
                Vertex(right, colors[i]);
                Vertex(left, colors[i]);
            }
            previousLeft = left;
            previousRight = right;
        }
    }

    void Vertex(Vector3 p, Color c)
    {
        data[floats++] = p.X;
        data[floats++] = p.Y;
        data[floats++] = p.Z;
        data[floats++] = c.R;
        data[floats++] = c.G;
        data[floats++] = c.B;
        data[floats++] = c.A;
    }

    void EnsurePoints(int count)
    {
        // The three arrays are resized together, so the length of points speaks for all of them.
        if (points.Length >= count)
            return;
        var size = Math.Max(count, points.Length * 2);
        Array.Resize(ref points, size);
        Array.Resize(ref colors, size);
        Array.Resize(ref halfWidths, size);
    }

    void EnsureData(int more)
    {
        if (floats + more > data.Length)
            Array.Resize(ref data, Math.Max(floats + more, data.Length * 2));
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(vao);
        gl.DeleteBuffer(vbo);
    }
}
