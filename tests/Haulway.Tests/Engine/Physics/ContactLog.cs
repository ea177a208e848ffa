/*
 * Records contact and trigger events as text in the order they arrive, and passes each new contact
 * on to an optional callback.
 */
using Haulway.Engine;
using Haulway.Engine.Physics;

namespace Haulway.Tests.Engine.Physics;

/// <summary>Writes down what enters and leaves.</summary>
internal sealed class ContactLog : Component, IContactListener, ITriggerListener
{
    public List<string> Lines { get; } = [];

    /// <summary>
    /// Silences the lines alone: Entered is still called and LastStay still updated.
    /// </summary>
    public bool IsMuted { get; init; }

    public Action<Contact>? Entered { get; init; }

    /// <summary>
    /// Holds the latest report, so with several things touching, each overwrites the one before.
    /// Default until the first.
    /// </summary>
    public Contact LastStay { get; private set; }

    public void OnContactEnter(in Contact contact)
    {
        Write("hit", contact.Other);
        Entered?.Invoke(contact);
    }

    public void OnContactStay(in Contact contact) => LastStay = contact;

    public void OnContactExit(in Contact contact) => Write("parted", contact.Other);

    public void OnTriggerEnter(Collider other) => Write("entered", other);

    public void OnTriggerExit(Collider other) => Write("left", other);

    private void Write(string what, Collider other)
    {
        if (!IsMuted)
            Lines.Add($"{what} {other.Object.Name}");
    }
}
