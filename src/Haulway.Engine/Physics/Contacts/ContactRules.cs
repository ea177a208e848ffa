using nkast.Aether.Physics2D.Collision;
using LibraryContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

namespace Haulway.Engine.Physics;

/// <summary>What is decided about a contact just before it is solved.</summary>
internal static class ContactRules
{
    public static void Apply(LibraryContact contact, ref Manifold previous)
    {
        var (a, b) = (Collider.Of(contact.FixtureA), Collider.Of(contact.FixtureB));

        // The library's own sensors make garbage on every step, so a trigger is a contact that is never solved.
        contact.Enabled = !a.IsTrigger && !b.IsTrigger;
        contact.TangentSpeed = BeltSpeed(a) + BeltSpeed(b);
    }

    private static float BeltSpeed(Collider collider) => collider.Effector is { IsRunning: true } belt ? belt.Speed : 0;
}
