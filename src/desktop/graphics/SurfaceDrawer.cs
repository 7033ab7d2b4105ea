using System.Numerics;
using Merrowin.Platform.Graphics;
using Silk.NET.OpenGL;

namespace Tavrin.Graphics;

/// <summary>
/// Draws the meshes of a <see cref="SurfacePass"/>: the merged scenery, the small moving meshes merged for the
/// frame, the other dynamic meshes and the skinned ones, each culled against what the pass can show.
/// </summary>
sealed class SurfaceDrawer(GL gl, SceneView view, LightView light, SurfacePrograms programs, StaticBatches statics, GpuMeshes meshes, DrawCounter counter) : IDisposable
{
    readonly SmallMeshBatch small = new(gl);

    /// <summary>Draws the opaque surfaces, or the blended ones, into the scene's target.</summary>
    public void Draw(RenderWorld world, SurfacePass pass)
    {
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthMask(true);
        gl.Enable(EnableCap.CullFace);
        gl.CullFace(TriangleFace.Back);
        gl.FrontFace(FrontFaceDirection.CW);
        gl.Disable(EnableCap.Blend);
        if (pass == SurfacePass.Opaque)
            DrawStatics(pass, wholeBox: false);
        DrawMoving(world, pass);
    }

    /// <summary>
    /// The merged scenery of a pass. <paramref name="wholeBox"/> draws, in the shadow pass, every caster in the
    /// light's box rather than those whose shadows fall in view.
    /// </summary>
    public void DrawStatics(SurfacePass pass, bool wholeBox)
    {
        var shadowPass = pass == SurfacePass.Shadow;
        var batches = statics.Batches;
        for (var i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (!shadowPass && batch.Material.Blend != BlendMode.Opaque)
                continue;
            // The casters at the front of the buffer, the rest behind them: one draw for whichever are seen.
            var casters = batch.CastsShadows && (wholeBox ? light.Holds(batch.CasterBounds) : Visible(batch.CasterBounds, pass));
            var others = !shadowPass && batch.OtherTriangles > 0 && Visible(batch.OtherBounds, pass);
            if (!casters && !others)
                continue;
            var first = casters ? 0 : batch.CasterTriangles;
            var triangles = (casters ? batch.CasterTriangles : 0) + (others ? batch.OtherTriangles : 0);
            var shader = programs.Bind(batch.Material.Shader, skinned: false, shadowPass);
            shader.Program.Set(shader.Model, Matrix4x4.Identity);
            shader.Program.SetMatrix3(shader.NormalMatrix, Matrix4x4.Identity);
            programs.SetMaterial(shader, batch.Material, null);
            batch.Mesh.Draw(first * 3, triangles * 3);
            counter.Count(triangles, shadowPass);
        }
    }

    /// <summary>What may move: the small meshes merged for the frame, the other dynamic meshes and the skinned ones.</summary>
    public void DrawMoving(RenderWorld world, SurfacePass pass)
    {
        var merging = pass != SurfacePass.Blended;
        if (merging)
            small.Begin();
        var dynamic = world.Meshes;
        for (var i = 0; i < dynamic.Count; i++)
        {
            var renderer = dynamic[i];
            if (renderer.Mesh is not { IsReleased: false } mesh || !Drawn(renderer, pass))
                continue;
            if (merging && SmallMeshBatch.Fits(renderer, mesh, out var material) && (pass == SurfacePass.Shadow || material.Blend == BlendMode.Opaque))
            {
                // The depth pass reads nothing of a material but its dissolve, which is never merged.
                small.Add(pass == SurfacePass.Shadow ? Material.DefaultLit : material, renderer, mesh);
                continue;
            }
            var gpu = meshes.Upload(mesh, view.Frame);
            var model = renderer.Transform.LocalToWorld;
            DrawMesh(renderer, mesh, gpu, skinned: false, pass, model, default);
        }
        if (merging)
            DrawSmall(pass == SurfacePass.Shadow);
        var skinned = world.Skinned;
        var culling = false;
        for (var i = 0; i < skinned.Count; i++)
        {
            var renderer = skinned[i];
            if (renderer.Mesh is not { IsReleased: false } mesh || !Drawn(renderer, pass))
                continue;
            var coarse = pass == SurfacePass.Shadow && renderer.shadowMesh is { IsReleased: false };
            if (coarse)
                mesh = renderer.shadowMesh!;
            // A shadow mesh is closed: its faces turned from the sun lie behind those turned to it, so they change
            // neither its shadow nor the depth it leaves, and a software renderer sets up half the triangles without
            // them. A body's own mesh may have open shells, which cast from both sides.
            if (coarse != culling)
                Cull(culling = coarse);
            var gpu = meshes.Upload(mesh, view.Frame);
            DrawMesh(renderer, mesh, gpu, gpu.IsSkinned, pass, renderer.Transform.LocalToWorld, renderer.ComputeBoneMatrices());
        }
        if (culling)
            Cull(false);
    }

    /// <summary>Turns the culling of faces turned away on or off, in the shadow pass, which draws both sides.</summary>
    void Cull(bool on)
    {
        if (!on)
        {
            gl.Disable(EnableCap.CullFace);
            return;
        }
        gl.Enable(EnableCap.CullFace);
        gl.CullFace(TriangleFace.Back);
        gl.FrontFace(FrontFaceDirection.CW);
    }

    void DrawSmall(bool shadowPass)
    {
        small.Upload();
        var groups = small.Groups;
        for (var i = 0; i < groups.Count; i++)
        {
            var group = groups[i];
            var shader = programs.Bind(group.Material.Shader, skinned: false, shadowPass);
            shader.Program.Set(shader.Model, Matrix4x4.Identity);
            shader.Program.SetMatrix3(shader.NormalMatrix, Matrix4x4.Identity);
            programs.SetMaterial(shader, group.Material, null);
            group.Mesh.Draw(0, group.Mesh.IndexCount);
            counter.Count(group.Triangles, shadowPass);
        }
    }

    bool Drawn(Renderer renderer, SurfacePass pass)
    {
        if (pass == SurfacePass.Shadow ? !renderer.castsShadows : !HasMaterials(renderer, blended: pass == SurfacePass.Blended))
            return false;
        return Visible(renderer.WorldBounds, pass);
    }

    static bool HasMaterials(Renderer renderer, bool blended)
    {
        foreach (var material in renderer.materials)
        {
            if ((material.Blend != BlendMode.Opaque) == blended)
                return true;
        }
        return false;
    }

    /// <summary>Whether a box is seen, or, in the shadow pass, whether its shadow can fall where shadows are drawn.</summary>
    bool Visible(in Bounds bounds, SurfacePass pass) => pass == SurfacePass.Shadow ? light.CastsIntoView(bounds) : view.Sees(bounds);

    void DrawMesh(Renderer renderer, Mesh mesh, GpuMesh gpu, bool skinned, SurfacePass pass, in Matrix4x4 model, ReadOnlySpan<Matrix4x4> bones)
    {
        var shadowPass = pass == SurfacePass.Shadow;
        if (pass == SurfacePass.Blended)
        {
            gl.Enable(EnableCap.Blend);
            gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        }
        for (var s = 0; s < mesh.SubMeshes.Count; s++)
        {
            var material = renderer.materials[Math.Min(s, renderer.materials.Length - 1)];
            if (!shadowPass && (material.Blend != BlendMode.Opaque) != (pass == SurfacePass.Blended))
                continue;
            var shader = programs.Bind(material.Shader, skinned, shadowPass);
            if (skinned)
            {
                shader.Program.Set(shader.Bones, bones);
            }
            else
            {
                shader.Program.Set(shader.Model, model);
                Matrix4x4.Invert(model, out var inverse);
                shader.Program.SetMatrix3(shader.NormalMatrix, Matrix4x4.Transpose(inverse));
            }
            programs.SetMaterial(shader, material, renderer);
            var part = mesh.SubMeshes[s];
            gpu.Draw(part.IndexStart, part.IndexCount);
            counter.Count(part.IndexCount / 3, shadowPass);
        }
        if (pass == SurfacePass.Blended)
            gl.Disable(EnableCap.Blend);
    }

    public void Dispose() => small.Dispose();
}
