/*
 * Relays the engine's three collision callbacks to R3 streams: each override pushes the other
 * collider into its own private subject, which the matching property exposes as a plain
 * Observable. The subjects keep no history, so a subscriber receives only contacts reported after
 * it subscribed.
 */
using Korvane.Engine;
using R3;

namespace Zel;

/// <summary>Publishes the contacts of its object's colliders as streams, synchronously.</summary>
public sealed class ZelCollisionObserver : Component
{
    private readonly Subject<Collider> _collisionEnterSubject = new();
    private readonly Subject<Collider> _collisionStaySubject = new();
    private readonly Subject<Collider> _collisionExitSubject = new();

    public Observable<Collider> CollisionEnterObserver => _collisionEnterSubject;
    public Observable<Collider> CollisionStayObserver => _collisionStaySubject;
    public Observable<Collider> CollisionExitObserver => _collisionExitSubject;

    protected override void OnCollisionEnter(Collider other) => _collisionEnterSubject.OnNext(other);

    protected override void OnCollisionStay(Collider other) => _collisionStaySubject.OnNext(other);

    protected override void OnCollisionExit(Collider other) => _collisionExitSubject.OnNext(other);
}
