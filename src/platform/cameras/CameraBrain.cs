using Merrowin.Platform.Graphics;
using Merrowin.Platform.Logging;
using Merrowin.Platform.Scenes;
using Merrowin.Platform.Tweens;

namespace Merrowin.Platform.Cameras;

/// <summary>
/// Sits on the main camera's object and places it as the live virtual camera of highest priority. When that
/// camera changes it blends position, rotation and field of view over the blend time with an ease. The camera
/// on its object, the one that draws, takes that field of view.
/// </summary>
public sealed class CameraBrain : Component
{
    internal float blendTime = 1;
    internal Ease blendEase = Ease.InOutCubic;
    internal bool unscaledTime;
    VirtualCamera? blendFrom;
    CameraState blendStart;
    float blendElapsed;
    bool hasOutput;
    Camera? lens;

    public VirtualCamera? ActiveCamera { get; private set; }

    public bool IsBlending { get; private set; }

    public CameraState State { get; private set; }

    /// <summary>The vertical field of view in degrees, for the drawing camera.</summary>
    public float FieldOfView => State.FieldOfView;

    /// <summary>The live camera changed: the old one (or none) and the new one (or none).</summary>
    public event Action<VirtualCamera?, VirtualCamera?>? CameraChanged;

    protected internal override void OnEnabled() => Engine.Cameras.Register(this);

    protected internal override void OnDisabled() => Engine.Cameras.Unregister(this);

    internal void UpdateBrain(VirtualCamera? best, float scaledDelta, float unscaledDelta)
    {
        var deltaTime = unscaledTime ? unscaledDelta : scaledDelta;
        if (best != ActiveCamera)
            Switch(best);
        if (ActiveCamera is null)
            return;
        var target = ActiveCamera.State;
        if (IsBlending)
        {
            blendElapsed += deltaTime;
            var from = blendFrom is { IsActiveAndEnabled: true } ? blendFrom.State : blendStart;
            var t = blendTime <= 0 ? 1 : Easing.Evaluate(blendEase, blendElapsed / blendTime);
            target = CameraState.Lerp(from, target, t);
            IsBlending = t < 1;
        }
        State = target;
        hasOutput = true;
        Transform.SetPositionAndRotation(State.Position, State.Rotation);
        lens ??= Object.Get<Camera>();
        if (lens is not null)
            lens.FieldOfView = State.FieldOfView;
    }

    void Switch(VirtualCamera? next)
    {
        var previous = ActiveCamera;
        ActiveCamera = next;
        if (next is not null && hasOutput && blendTime > 0)
        {
            // Mid-blend, start again from what shows now; otherwise from the old camera, which may still move.
            blendFrom = IsBlending ? null : previous;
            blendStart = State;
            blendElapsed = 0;
            IsBlending = true;
        }
        else
        {
            IsBlending = false;
        }
        try
        {
            CameraChanged?.Invoke(previous, next);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}
