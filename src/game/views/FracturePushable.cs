/*
 * Listens to the fracture event shared by all objects from its creation to its destruction, and
 * gives each rigid piece of its own object one impulse.
 */
using System.Numerics;
using Merrowin.Platform;
using Merrowin.Platform.Fracture;
using Merrowin.Platform.Physics;
using Merrowin.Platform.Scenes;

namespace Vorlyn.Tavrin.Views;

/// <summary>Throws the pieces of its object's fracture outward from the middle of the broken object.</summary>
public sealed class FracturePushable : Component
{
    internal float pushForce;

    protected override void OnCreated() => Fracturable.AnyFractured += OnFractured;

    protected override void OnDestroyed() => Fracturable.AnyFractured -= OnFractured;

    void OnFractured(FractureResult result)
    {
        if (result.Fractured != Object)
            return;
        // Iterates over a copy of the child list.
        foreach (var child in result.Root.Transform.Children.ToArray())
        {
            if (child.Object.Get<Rigidbody>() is not { } body)
                continue;
            var position = child.LocalPosition;
            // Normalizing makes the push equally strong at any distance; a piece exactly at the
            // root's origin gets none.
            var direction = position.NormalizedOrZero();
            body.AddImpulse(direction * pushForce);
        }
    }
}
