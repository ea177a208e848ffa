namespace Haulway.Driving;

/// <summary>What a tank can hold: a liquid or a powder.</summary>
public interface ITankCargoBehaviour
{
    /// <summary>Tonnes.</summary>
    float amount { get; }

    /// <summary>Drains for one physics step and returns the tonnes that ran out.</summary>
    float Decrease();

    void Clear();
}
