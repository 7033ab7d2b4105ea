using Merrowin.Platform.Logging;

namespace Merrowin.Platform.Animation;

/// <summary>
/// The engine's animation stage: every enabled animator, once a frame, from a flat list, so the frame walks no
/// scene trees.
/// </summary>
public sealed class AnimationSystem
{
    readonly Engine engine;
    readonly List<Animator> animators = [];

    internal AnimationSystem(Engine engine)
    {
        this.engine = engine;
        engine.AddSystem(EngineStage.Animation, Update);
    }

    public int Count => animators.Count;

    internal void Register(Animator animator)
    {
        if (!animators.Contains(animator))
            animators.Add(animator);
    }

    internal void Unregister(Animator animator) => animators.Remove(animator);

    void Update()
    {
        var scaled = engine.Time.DeltaTime;
        var unscaled = engine.Time.UnscaledDeltaTime;
        for (var i = 0; i < animators.Count; i++)
        {
            var animator = animators[i];
            try
            {
                animator.Evaluate(scaled, unscaled);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
            // An event that disabled this animator took it out of the list: the next one now stands at i.
            if (i < animators.Count && animators[i] != animator)
                i--;
        }
    }
}
