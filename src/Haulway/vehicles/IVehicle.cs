using Haulway.Driving;

namespace Haulway.Vehicles;

/// <summary>A truck or a trailer: something that carries a body.</summary>
public interface IVehicle
{
    Equipment? equipment { get; }
}
