using Merrowin.Platform.Scenes;

namespace Merrowin.Platform.Graphics;

/// <summary>
/// What an engine has to draw: every enabled renderer, camera and lighting, listed as they are enabled and
/// removed as they are disabled, so drawing never walks the scene tree.
/// </summary>
public sealed class RenderWorld
{
    readonly List<MeshRenderer> meshes = [];
    readonly List<MeshRenderer> statics = [];
    readonly List<SkinnedMeshRenderer> skinned = [];
    readonly List<LineRenderer> lines = [];
    readonly List<TrailRenderer> trails = [];
    readonly List<ParticleEmitter> emitters = [];
    readonly List<Camera> cameras = [];
    readonly List<EnvironmentLighting> lightings = [];

    /// <summary>The quality to draw it at; each engine's world starts with none chosen.</summary>
    public RenderQualitySetting Quality { get; } = new();

    /// <summary>Moving mesh renderers.</summary>
    public IReadOnlyList<MeshRenderer> Meshes => meshes;

    /// <summary>Static mesh renderers, merged for drawing.</summary>
    public IReadOnlyList<MeshRenderer> Statics => statics;

    public IReadOnlyList<SkinnedMeshRenderer> Skinned => skinned;

    public IReadOnlyList<LineRenderer> Lines => lines;

    public IReadOnlyList<TrailRenderer> Trails => trails;

    public IReadOnlyList<ParticleEmitter> Emitters => emitters;

    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>Rises whenever a static renderer comes or goes, so the merged buffers are rebuilt.</summary>
    public int StaticVersion { get; private set; }

    /// <summary>
    /// What the renderer does to a mesh ahead of its first draw, on whatever thread calls <see cref="Prepare"/>;
    /// none while nothing draws this world.
    /// </summary>
    public Action<Mesh>? MeshPreparer { get; set; }

    /// <summary>
    /// Readies the meshes of a dormant tree for drawing before the tree joins the world, on the calling thread: a
    /// tree built on a worker then costs its first frame less. The tree must be touched by nobody else meanwhile.
    /// </summary>
    public void Prepare(SceneObject tree)
    {
        if (MeshPreparer is not { } prepare)
            return;
        // Scenery repeats a few models many times: each is readied once.
        var seen = new HashSet<Mesh>();
        foreach (var renderer in tree.GetAllInChildren<Renderer>(includeInactive: true))
        {
            var mesh = renderer switch
            {
                MeshRenderer m => m.mesh,
                SkinnedMeshRenderer s => s.mesh,
                _ => null,
            };
            if (mesh is { IsReleased: false, VertexCount: > 0 } && seen.Add(mesh))
                prepare(mesh);
        }
    }

    /// <summary>Used when no <see cref="EnvironmentLighting"/> is enabled.</summary>
    public SceneLighting DefaultLighting { get; set; } = new();

    public SceneLighting Lighting => lightings.Count > 0 ? lightings[^1].lighting : DefaultLighting;

    /// <summary>The most recently enabled camera marked main, or else the first camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            for (var i = cameras.Count - 1; i >= 0; i--)
            {
                if (cameras[i].isMain)
                    return cameras[i];
            }
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    internal void Add(Renderer renderer)
    {
        switch (renderer)
        {
            case MeshRenderer { isStatic: true } mesh:
                AddOnce(statics, mesh);
                StaticVersion++;
                break;
            case MeshRenderer mesh:
                AddOnce(meshes, mesh);
                break;
            case SkinnedMeshRenderer skin:
                AddOnce(skinned, skin);
                break;
            case LineRenderer line:
                AddOnce(lines, line);
                break;
            case TrailRenderer trail:
                AddOnce(trails, trail);
                break;
            case ParticleEmitter emitter:
                AddOnce(emitters, emitter);
                break;
        }
    }

    internal void Remove(Renderer renderer)
    {
        switch (renderer)
        {
            case MeshRenderer mesh:
                if (statics.Remove(mesh))
                    StaticVersion++;
                meshes.Remove(mesh);
                break;
            case SkinnedMeshRenderer skin:
                skinned.Remove(skin);
                break;
            case LineRenderer line:
                lines.Remove(line);
                break;
            case TrailRenderer trail:
                trails.Remove(trail);
                break;
            case ParticleEmitter emitter:
                emitters.Remove(emitter);
                break;
        }
    }

    internal void Add(Camera camera) => AddOnce(cameras, camera);

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(EnvironmentLighting lighting) => AddOnce(lightings, lighting);

    internal void Remove(EnvironmentLighting lighting) => lightings.Remove(lighting);

    static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }
}
