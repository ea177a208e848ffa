namespace Haulway.Driving;

/// <summary>What a body holds now.</summary>
/// <param name="amount">Tonnes of loose or liquid cargo, or the number of solid pieces.</param>
/// <param name="loadMass">Tonnes.</param>
public readonly record struct CargoAmountChangedEventArgs(float amount, float loadMass);
