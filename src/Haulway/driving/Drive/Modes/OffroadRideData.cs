using Haulway.WorldMap;

namespace Haulway.Driving;

/// <summary>A ride on one of the off-road club's routes.</summary>
public sealed class OffroadRideData : GameModeData
{
    /// <summary>The day's course, which is the same for every player.</summary>
    public OffroadRideData(
        OffroadClub.Route route, int terrainGeneratorSeed, DateTime startLocalTime, DateTime startNetworkPdtTime)
        : this(route)
    {
        type = Type.Daily;
        this.terrainGeneratorSeed = terrainGeneratorSeed;
        this.startLocalTime = startLocalTime;
        this.startNetworkPdtTime = startNetworkPdtTime;
    }

    /// <summary>A course made for this ride alone.</summary>
    public OffroadRideData(OffroadClub.Route route) : base(route.roadType, route.background) => this.route = route;

    public enum Type { Daily, Random }

    public Type type { get; } = Type.Random;

    public OffroadClub.Route route { get; }

    public int terrainGeneratorSeed { get; }

    /// <summary>The device's own clock at the start, in UTC.</summary>
    public DateTime startLocalTime { get; }

    /// <summary>The network's time at the start, in the zone whose midnight begins a new course.</summary>
    public DateTime startNetworkPdtTime { get; }
}
