/*
 * Checks that a physics step and the ray queries allocate no managed memory once a busy scene has
 * settled. The test builds piles of balls and a kinematic box inside a trigger, runs warm-up
 * frames, then compares the thread's allocation counter before and after 100 more. Counter
 * components receive the contact and trigger callbacks, so that delivery is measured too.
 */
using System.Numerics;
using Merrowin.Platform.Physics;

namespace Merrowin.Platform.Tests.Physics;

public sealed class SteadyStepTests
{
    [Fact]
    public void A_steady_step_with_moving_bodies_triggers_and_queries_allocates_nothing()
    {
        var f = new PhysicsFixture();
        f.Ground();
        // Integer division makes ten rows of seven. Gaps of 1.2 and 1.1 keep balls of diameter 1
        // from overlapping at the start.
        for (var i = 0; i < 70; i++)
            f.Ball(new Vector3(i % 7 * 1.2f - 4, 1 + i / 7 * 1.1f, 0), body: new Rigidbody { AngularDrag = 0 }).Add(new Counter());
        var spinner = f.Box(new Vector3(0, 3, 5), Vector3.One, new Rigidbody { UseGravity = false, IsKinematic = true });
        f.Box(new Vector3(0, 3, 5), new Vector3(3, 3, 3), trigger: true).Add(new Counter());
        var hits = new List<RaycastHit>();
        f.Run(1);

        void Frame(int i)
        {
            // The box swings between x = -1 and 1, so it stays within the trigger's 3 m width and
            // keeps the stay callbacks coming.
            spinner.Transform.Position = new Vector3(MathF.Sin(i * 0.1f), 3, 5);
            f.World.Step(0.02f);
            f.World.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, 20, LayerMask.Everything, out _);
            f.World.RaycastAll(new Vector3(0, 10, 0), -Vector3.UnitY, 20, LayerMask.Everything, hits);
        }
        // Warm up until the piles settle and the contact tables stop growing.
        for (var i = 0; i < 600; i++)
            Frame(i);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            Frame(i);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Guards against a pass in which no callback ran. The count is static and takes in the
        // warm-up as well.
        Assert.True(Counter.Calls > 0);
    }

    sealed class Counter : Merrowin.Platform.Scenes.Component
    {
        public static int Calls;

        protected internal override void OnTriggerStay(Collider other) => Calls++;

        protected internal override void OnCollisionStay(Collision collision) => Calls++;
    }
}
