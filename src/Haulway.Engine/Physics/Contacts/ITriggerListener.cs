namespace Haulway.Engine.Physics;

/// <summary>Hears, after each step and even while disabled, of overlaps with a trigger, on either side of them.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>On every later step for which the two overlap.</summary>
    void OnTriggerStay(Collider other)
    {
    }

    /// <summary>Also when one of the two was switched off or destroyed, so the other may no longer exist.</summary>
    void OnTriggerExit(Collider other)
    {
    }
}
