namespace Haulway.Driving;

/// <summary>A body that can hold a heap.</summary>
public interface ILooseCargoCapable
{
    LooseCargoBehaviour looseCargo { get; }
}
