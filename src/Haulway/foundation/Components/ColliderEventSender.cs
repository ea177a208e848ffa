/*
 * Forwards the engine's contact and trigger callbacks to events, so that other code can subscribe
 * without being a listener component itself; a callback without subscribers does nothing.
 */
using Haulway.Engine;
using Haulway.Engine.Physics;

namespace Haulway.Foundation;

/// <summary>Turns its object's contacts and triggers into events.</summary>
public sealed class ColliderEventSender : Component, IContactListener, ITriggerListener
{
    public event Action<Contact>? CollisionEnter;
    public event Action<Contact>? CollisionStay;
    public event Action<Contact>? CollisionExit;
    public event Action<Collider>? TriggerEnter;
    public event Action<Collider>? TriggerStay;
    public event Action<Collider>? TriggerExit;

    /// <summary>
    /// Implemented explicitly, so code that holds the component can subscribe but not call this
    /// directly. The contact arrives by reference and is handed to subscribers by value.
    /// </summary>
    void IContactListener.OnContactEnter(in Contact contact) => CollisionEnter?.Invoke(contact);

    void IContactListener.OnContactStay(in Contact contact) => CollisionStay?.Invoke(contact);

    void IContactListener.OnContactExit(in Contact contact) => CollisionExit?.Invoke(contact);

    void ITriggerListener.OnTriggerEnter(Collider other) => TriggerEnter?.Invoke(other);

    void ITriggerListener.OnTriggerStay(Collider other) => TriggerStay?.Invoke(other);

    void ITriggerListener.OnTriggerExit(Collider other) => TriggerExit?.Invoke(other);
}
