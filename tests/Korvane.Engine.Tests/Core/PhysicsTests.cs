/*
 * Checks ray casts and contact callbacks against colliders placed at known points. Place builds a
 * named object with one collider, and the ray tests then query Physics directly without stepping a
 * frame, always along the z axis from the origin, so expected distances can be worked out by hand.
 * The contact test does step frames, because enter, stay and exit are found by comparing one frame
 * with the next; ContactJournal sits on one collider and records what it is told about the others.
 */
using System.Numerics;

namespace Korvane.Engine.Tests.Core;

public sealed class PhysicsTests
{
    private static T Place<T>(string name, Vector3 position) where T : Collider, new()
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        return go.AddComponent<T>();
    }

    [Fact]
    public void A_ray_hits_the_nearest_collider_with_point_normal_and_distance()
    {
        using var loop = new TestLoop();
        // The farther collider is placed first, so returning the first one found would fail.
        var far = Place<SphereCollider>("far", new Vector3(0, 0, 10));
        var near = Place<BoxCollider>("near", new Vector3(0, 0, 5));
        near.Size = new Vector3(2, 2, 2);

        var found = Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit);

        Assert.True(found);
        Assert.Same(near, hit.Collider);
        // The box is 2 deep and centred at z = 5, so its front face is at 4 and faces back along
        // the ray.
        Assert.Equal(4f, hit.Distance, 4);
        Assert.Equal(new Vector3(0, 0, 4), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
        Assert.NotSame(far, hit.Collider);
    }

    [Theory]
    [InlineData(3f, false)]   // too short to reach the sphere at 9.5
    [InlineData(20f, true)]
    public void A_ray_stops_at_its_maximum_distance(float maxDistance, bool expected)
    {
        using var loop = new TestLoop();
        Place<SphereCollider>("ball", new Vector3(0, 0, 10));

        Assert.Equal(expected, Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out _, maxDistance));
    }

    [Fact]
    public void All_hits_go_into_the_callers_buffer_and_hidden_or_ignored_colliders_are_skipped()
    {
        using var loop = new TestLoop();
        Place<SphereCollider>("a", new Vector3(0, 0, 2));
        Place<SphereCollider>("b", new Vector3(0, 0, 4));
        Place<SphereCollider>("hidden", new Vector3(0, 0, 6)).GameObject.SetActive(false);
        Place<SphereCollider>("ignored", new Vector3(0, 0, 8)).GameObject.Layer = Physics.IgnoreRaycastLayer;
        var buffer = new RaycastHit[8];

        var count = Physics.RaycastNonAlloc(new Ray(Vector3.Zero, Vector3.UnitZ), buffer);

        Assert.Equal(2, count);
        // Names are sorted before comparing, so the test does not depend on the order in which
        // hits are written to the buffer.
        Assert.Equal(["a", "b"], buffer.Take(count).Select(h => h.Collider!.Name).Order());
        // Slots past the returned count are left empty; callers must read only the first count
        // entries.
        Assert.Null(buffer[2].Collider);
    }

    [Fact]
    public void A_turned_and_scaled_box_is_hit_on_its_turned_face()
    {
        using var loop = new TestLoop();
        var box = Place<BoxCollider>("box", new Vector3(0, 0, 10));
        box.Transform.LocalEulerAngles = new Vector3(0, 45, 0);
        box.Transform.LocalScale = new Vector3(2, 2, 2);

        Assert.True(Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));

        // A unit box scaled by 2 has sides of 2. Turned by 45 degrees, it points an edge at the
        // ray, half a diagonal (about 1.414) before the centre, so the hit is at about 8.586.
        // Ignoring the rotation would give 9.
        Assert.Equal(10f - MathF.Sqrt(2f), hit.Distance, 3);
    }

    [Fact]
    public void Overlapping_colliders_report_enter_stay_and_exit_and_triggers_report_as_triggers()
    {
        using var loop = new TestLoop();
        var a = Place<SphereCollider>("a", Vector3.Zero);
        var journal = a.GameObject.AddComponent<ContactJournal>();
        var b = Place<BoxCollider>("b", new Vector3(5, 0, 0));
        var trigger = Place<SphereCollider>("trigger", new Vector3(-5, 0, 0));
        trigger.IsTrigger = true;
        loop.Frames(1);

        // The sphere reaches x = 0.5 and the moved box begins at 0.4, so they overlap. The
        // trigger's centre is 0.9 away, less than the two radii together.
        b.Transform.Position = new Vector3(0.9f, 0, 0);
        trigger.Transform.Position = new Vector3(-0.9f, 0, 0);
        loop.Frames(2);
        b.Transform.Position = new Vector3(5, 0, 0);
        loop.Frames(1);

        // The first overlapping frame reports only enter and the next only stay. In the last frame
        // the trigger has not moved and still reports stay, which comes before the exit of the
        // box.
        Assert.Equal(["CollisionEnter b", "TriggerEnter trigger", "CollisionStay b", "TriggerStay trigger", "TriggerStay trigger", "CollisionExit b"],
            journal.Entries);
    }

    private sealed class ContactJournal : Component
    {
        public List<string> Entries { get; } = [];

        protected override void OnCollisionEnter(Collider other) => Entries.Add($"CollisionEnter {other.Name}");

        protected override void OnCollisionStay(Collider other) => Entries.Add($"CollisionStay {other.Name}");

        protected override void OnCollisionExit(Collider other) => Entries.Add($"CollisionExit {other.Name}");

        protected override void OnTriggerEnter(Collider other) => Entries.Add($"TriggerEnter {other.Name}");

        protected override void OnTriggerStay(Collider other) => Entries.Add($"TriggerStay {other.Name}");

        protected override void OnTriggerExit(Collider other) => Entries.Add($"TriggerExit {other.Name}");
    }
}
