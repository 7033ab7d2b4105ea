/*
 * Holds one vertex array with its vertex and index buffers, and fills them from a mesh or from
 * ready-made bytes. The mesh overload of Upload interleaves the vertices in pooled arrays, passes
 * them to the span overload, which sends them and describes their layout to GL, and then records
 * the mesh's version. A caller compares that version with the mesh's to decide whether to upload
 * again, and uploads before it draws. WriteVertex, the two strides and the attribute offsets
 * describe the same layout and have to change together.
 */
using System.Buffers;
using System.Numerics;
using System.Runtime.InteropServices;
using Merrowin.Platform.Graphics;
using Silk.NET.OpenGL;

namespace Tavrin.Graphics;

/// <summary>
/// A mesh's vertices and indices on the GPU: position, normal and colour, plus two bones and weights when
/// skinned. Re-uploaded when the mesh's version moves on.
/// </summary>
sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>
    /// Bytes a vertex: position 12, normal 12 and colour 4 make 28; two bone numbers and two
    /// weights, a float each, add 16 to make 44.
    /// </summary>
    public const int RigidStride = 28;
    public const int SkinnedStride = 44;

    readonly GL gl;

    public GpuMesh(GL gl)
    {
        this.gl = gl;
        Vao = gl.GenVertexArray();
        Vbo = gl.GenBuffer();
        Ebo = gl.GenBuffer();
    }

    public uint Vao { get; }

    public uint Vbo { get; }

    public uint Ebo { get; }

    /// <summary>
    /// Starts at -1, so a mesh whose version is zero or more differs from it and gets its first
    /// upload. Only the mesh overload of Upload moves it on.
    /// </summary>
    public int Version { get; private set; } = -1;

    public int IndexCount { get; private set; }

    public bool IsSkinned { get; private set; }

    /// <summary>The renderer's frame that last drew it.</summary>
    public long LastDrawn { get; set; }

    /// <summary>
    /// Interleaves the mesh, its triangles sharing corners (see <see cref="SharedCorners"/>), in borrowed arrays: a
    /// mesh made per shot leaves little garbage behind.
    /// </summary>
    public void Upload(Mesh mesh)
    {
        var skinned = mesh.BoneWeights is not null;
        var stride = skinned ? SkinnedStride : RigidStride;
        var shared = SharedCorners.Take(mesh);
        var length = shared.Vertices.Length * stride;
        var rented = ArrayPool<byte>.Shared.Rent(length);
        var rentedIndices = ArrayPool<uint>.Shared.Rent(shared.Indices.Length);
        try
        {
            // The pool may lend a longer array than was asked for, so the span is cut to the exact
            // length; its length is what gets uploaded.
            var data = rented.AsSpan(0, length);
            for (var k = 0; k < shared.Vertices.Length; k++)
            {
                // k is the vertex's place in the buffer, i the mesh corner it is copied from; the
                // indices written below count in k.
                var i = shared.Vertices[k];
                var offset = k * stride;
                WriteVertex(data, offset, mesh.Positions[i], mesh.Normals[i], mesh.Colors[i]);
                if (skinned)
                {
                    var w = mesh.BoneWeights![i];
                    var span = MemoryMarshal.Cast<byte, float>(data.Slice(offset + RigidStride, 16));
                    // Bone numbers are stored as floats because attribute 3 is declared as two
                    // floats.
                    span[0] = w.Bone0;
                    span[1] = w.Bone1;
                    span[2] = w.Weight0;
                    span[3] = w.Weight1;
                }
            }
            var indices = rentedIndices.AsSpan(0, shared.Indices.Length);
            for (var i = 0; i < indices.Length; i++)
                indices[i] = (uint)shared.Indices[i];
            Upload(data, indices, skinned);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(rented);
            ArrayPool<uint>.Shared.Return(rentedIndices);
        }
        // Set only once the upload has gone through: an exception before this leaves the old
        // version, so the mesh still counts as out of date.
        Version = mesh.Version;
    }

    /// <summary>Uploads ready-made interleaved vertices, as the merge of static meshes makes them.</summary>
    public void Upload(ReadOnlySpan<byte> vertices, ReadOnlySpan<uint> indices, bool skinned)
    {
        IsSkinned = skinned;
        IndexCount = indices.Length;
        var stride = (uint)(skinned ? SkinnedStride : RigidStride);
        gl.BindVertexArray(Vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, Vbo);
        // BufferData copies the bytes before it returns, so the caller may reuse or return its
        // arrays straight afterwards.
        fixed (byte* v = vertices)
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)vertices.Length, v, BufferUsageARB.StaticDraw);
        // The vertex array remembers this binding, so it has to be made while Vao is bound; Draw
        // then binds Vao alone.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, Ebo);
        fixed (uint* i = indices)
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(indices.Length * 4), i, BufferUsageARB.StaticDraw);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 3, VertexAttribPointerType.Float, false, stride, (void*)12);
        gl.EnableVertexAttribArray(2);
        // Normalised: a colour byte of 255 reaches the shader as 1.0.
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)24);
        if (skinned)
        {
            gl.EnableVertexAttribArray(3);
            gl.VertexAttribPointer(3, 2, VertexAttribPointerType.Float, false, stride, (void*)28);
            gl.EnableVertexAttribArray(4);
            gl.VertexAttribPointer(4, 2, VertexAttribPointerType.Float, false, stride, (void*)36);
        }
        // Unbound so that an index buffer bound later does not replace this mesh's own.
        gl.BindVertexArray(0);
    }

    public static void WriteVertex(Span<byte> data, int offset, Vector3 position, Vector3 normal, Color color)
    {
        var floats = MemoryMarshal.Cast<byte, float>(data.Slice(offset, 24));
        floats[0] = position.X;
        floats[1] = position.Y;
        floats[2] = position.Z;
        floats[3] = normal.X;
        floats[4] = normal.Y;
        floats[5] = normal.Z;
        MemoryMarshal.Write(data.Slice(offset + 24, 4), color.ToRgba32());
    }

    /// <summary>
    /// Draws a range of the indices, both arguments counted in indices rather than triangles. GL
    /// wants the start in bytes, four an index: a start of 6 becomes offset 24.
    /// </summary>
    public void Draw(int indexStart, int indexCount)
    {
        gl.BindVertexArray(Vao);
        gl.DrawElements(PrimitiveType.Triangles, (uint)indexCount, DrawElementsType.UnsignedInt, (void*)(indexStart * 4));
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(Vao);
        gl.DeleteBuffer(Vbo);
        gl.DeleteBuffer(Ebo);
    }
}
