/*
 * Turns the library's contact list into enter, stay and exit calls. Report, run once per step,
 * swaps the two dictionaries, has Collect fill the current one, and compares them by pair. Tell
 * then passes each touch to both sides, seen from each, and on to the listeners among the
 * components. Collecting ends before the first listener is called.
 */
using System.Numerics;
using LibraryContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

namespace Haulway.Engine.Physics;

/// <summary>
/// Compares which colliders touch after a step with which did after the last, and tells the listeners. By then the world is
/// unlocked, so they may do as they like; and a pair counts once, however many segments of a line it touches.
/// </summary>
internal sealed class ContactReporter(Simulation simulation)
{
    private Dictionary<Pair, Touch> previous = [];
    private Dictionary<Pair, Touch> current = [];
    private int lastSerial;

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>
    /// Numbers start at 1 and are not reused, so a collider switched off and on forms new pairs:
    /// the old ones exit and the new ones enter.
    /// </summary>
    public int NextSerial() => ++lastSerial;

    public void Report()
    {
        (previous, current) = (current, previous);
        Collect();
        foreach (var (pair, touch) in previous)
        {
            if (!current.ContainsKey(pair))
                Tell(Phase.Exit, pair, touch);
        }

        foreach (var (pair, touch) in current)
        {
            var phase = previous.ContainsKey(pair) ? Phase.Stay : Phase.Enter;
            Tell(phase, pair, touch);
        }

        // Emptied here because the next swap makes this the dictionary that Collect fills.
        previous.Clear();
    }

    private void Collect()
    {
        var head = simulation.World.ContactList;
        // The list is a ring whose head is only a marker, so the walk starts after it and stops on
        // returning to it.
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching)
                continue;
            var seen = Describe(contact);
            // The lower serial goes first, so serials 7 and 3 give the same key as 3 and 7,
            // whichever way round the library holds them.
            if (seen.Collider.Serial > seen.Other.Serial)
                seen = seen.FromOtherSide();
            var (a, b) = (seen.Collider, seen.Other);
            var pair = new Pair(a.Serial, b.Serial, a.IsTrigger || b.IsTrigger);
            // The first contact found speaks for the pair. The bodies are stored with it because a
            // detached collider forgets its own, and an exit must still reach them.
            current.TryAdd(pair, new Touch(seen, a.AttachedBody, b.AttachedBody));
        }
    }

    private Contact Describe(LibraryContact contact)
    {
        var (a, b) = (Collider.Of(contact.FixtureA), Collider.Of(contact.FixtureB));
        contact.GetWorldManifold(out var towardsB, out var points);
        // The library's normal runs from A to B, while ours runs towards A, the listener here: a
        // ball A resting on ground B gets (0, 1).
        var normal = -towardsB.ToEngine();
        var sliding = contact.FixtureB.Body.GetLinearVelocityFromWorldPoint(points[0])
            - contact.FixtureA.Body.GetLinearVelocityFromWorldPoint(points[0]);
        var approach = (b.AttachedBody?.VelocityBeforeStep ?? default) - (a.AttachedBody?.VelocityBeforeStep ?? default);
        // The cross product keeps only the part along the surface: sliding at (3, -1) over a
        // normal of (0, 1) gives 3.
        var slip = MathF.Abs(Vector2.Cross(sliding.ToEngine(), normal));
        return new Contact(a, b, simulation.ToWorldPoint(points[0]), normal, approach, slip);
    }

    private static void Tell(Phase phase, Pair pair, in Touch touch)
    {
        TellSide(phase, pair.IsTrigger, touch.Contact, touch.Body);
        TellSide(phase, pair.IsTrigger, touch.Contact.FromOtherSide(), touch.OtherBody);
    }

    private static void TellSide(Phase phase, bool isTrigger, in Contact contact, Rigidbody? body)
    {
        var holder = contact.Collider.Object;
        TellObject(holder, phase, isTrigger, contact);
        // A body further up the tree hears of it too, but one on the collider's own object was
        // already told above.
        if (body is not null && body.Object != holder)
            TellObject(body.Object, phase, isTrigger, contact);
    }

    private static void TellObject(SceneObject target, Phase phase, bool isTrigger, in Contact contact)
    {
        var components = target.Components;
        // Count and existence are read anew each time round, since a listener may remove
        // components or destroy the target.
        for (var i = 0; i < components.Count && target.Exists(); i++)
        {
            if (isTrigger && components[i] is ITriggerListener trigger)
                Callbacks.Run((trigger, phase, contact.Other), TellTrigger);
            if (!isTrigger && components[i] is IContactListener solid)
                Callbacks.Run((solid, phase, contact), TellContact);
        }
    }

    private static void TellTrigger((ITriggerListener Listener, Phase Phase, Collider Other) news)
    {
        if (news.Phase == Phase.Enter)
            news.Listener.OnTriggerEnter(news.Other);
        else if (news.Phase == Phase.Stay)
            news.Listener.OnTriggerStay(news.Other);
        else
            news.Listener.OnTriggerExit(news.Other);
    }

    private static void TellContact((IContactListener Listener, Phase Phase, Contact Contact) news)
    {
        if (news.Phase == Phase.Enter)
            news.Listener.OnContactEnter(news.Contact);
        else if (news.Phase == Phase.Stay)
            news.Listener.OnContactStay(news.Contact);
        else
            news.Listener.OnContactExit(news.Contact);
    }

    private readonly record struct Pair(int SerialA, int SerialB, bool IsTrigger);

    private readonly record struct Touch(Contact Contact, Rigidbody? Body, Rigidbody? OtherBody);
}
