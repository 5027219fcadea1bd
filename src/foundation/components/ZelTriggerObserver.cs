/*
 * Gives enter, stay and exit trigger callbacks one private R3 subject each, readable from outside
 * only as an Observable. OnNext runs the subscribers before the engine callback returns, so their
 * work adds to its cost, and late subscribers get no earlier events.
 */
using Korvane.Engine;
using R3;

namespace Zel;

/// <summary>Publishes the colliders entering, staying in and leaving its object's triggers.</summary>
public sealed class ZelTriggerObserver : Component
{
    private readonly Subject<Collider> _triggerEnterSubject = new();
    private readonly Subject<Collider> _triggerStaySubject = new();
    private readonly Subject<Collider> _triggerExitSubject = new();

    public Observable<Collider> TriggerEnterObserver => _triggerEnterSubject;
    public Observable<Collider> TriggerStayObserver => _triggerStaySubject;
    public Observable<Collider> TriggerExitObserver => _triggerExitSubject;

    protected override void OnTriggerEnter(Collider other) => _triggerEnterSubject.OnNext(other);

    protected override void OnTriggerStay(Collider other) => _triggerStaySubject.OnNext(other);

    protected override void OnTriggerExit(Collider other) => _triggerExitSubject.OnNext(other);
}
