/*
 * Checks that the collision and trigger observers pass the engine's contacts on as R3 streams.
 * Place puts a named collider in the world, the observer joins the first collider's object, and
 * three subscriptions append the kind of event and the other collider's name to one shared list.
 * Moving or deactivating the other object between steps brings the events about, and the exact
 * list shows both their order and their number.
 */
using System.Numerics;
using Korvane.Engine;
using R3;
using Zel;

namespace Zel.Tests.Components;

public sealed class ZelContactObserverTests
{
    private static T Place<T>(string name, Vector3 position) where T : Collider, new()
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        return go.AddComponent<T>();
    }

    [Fact]
    public void A_contact_that_starts_stays_and_ends_reaches_the_subscribers_in_that_order()
    {
        using var game = TestClock.Boot();
        var body = Place<SphereCollider>("body", Vector3.Zero);
        var observer = body.GameObject.AddComponent<ZelCollisionObserver>();
        var other = Place<SphereCollider>("other", new Vector3(5, 0, 0));
        var seen = new List<string>();
        using var subscriptions = Disposable.Combine(
            observer.CollisionEnterObserver.Subscribe(c => seen.Add("enter " + c.Name)),
            observer.CollisionStayObserver.Subscribe(c => seen.Add("stay " + c.Name)),
            observer.CollisionExitObserver.Subscribe(c => seen.Add("exit " + c.Name)));
        // Steps once with the colliders 5 units apart, which must add nothing to the list.
        game.Step();

        other.Transform.Position = new Vector3(0.5f, 0, 0);
        // The first of the two steps gives the enter and the second the stay, so another step here
        // would add a stay and break the exact list.
        game.Step(2);
        other.Transform.Position = new Vector3(5, 0, 0);
        game.Step();

        Assert.Equal(["enter other", "stay other", "exit other"], seen);
    }

    [Fact]
    public void A_trigger_publishes_the_collider_that_enters_stays_and_leaves()
    {
        using var game = TestClock.Boot();
        var zone = Place<SphereCollider>("zone", Vector3.Zero);
        zone.IsTrigger = true;
        var observer = zone.GameObject.AddComponent<ZelTriggerObserver>();
        var visitor = Place<SphereCollider>("visitor", new Vector3(5, 0, 0));
        var seen = new List<string>();
        using var subscriptions = Disposable.Combine(
            observer.TriggerEnterObserver.Subscribe(c => seen.Add("enter " + c.Name)),
            observer.TriggerStayObserver.Subscribe(c => seen.Add("stay " + c.Name)),
            observer.TriggerExitObserver.Subscribe(c => seen.Add("exit " + c.Name)));
        game.Step();

        visitor.Transform.Position = new Vector3(0.5f, 0, 0);
        game.Step(3);
        // Deactivating the visitor where it stands, without moving it away, must also count as
        // leaving the zone.
        visitor.GameObject.SetActive(false);
        game.Step();

        Assert.Equal(["enter visitor", "stay visitor", "stay visitor", "exit visitor"], seen);
    }
}
