namespace Haulway.Engine.Physics;

/// <summary>Hears, after each step and even while disabled, of the contacts of its object's colliders and body.</summary>
public interface IContactListener
{
    void OnContactEnter(in Contact contact)
    {
    }

    /// <summary>On every later step for which the two stay in touch.</summary>
    void OnContactStay(in Contact contact)
    {
    }

    void OnContactExit(in Contact contact)
    {
    }
}
