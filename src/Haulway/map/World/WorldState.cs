using System.Text.Json.Serialization;
using Haulway.Foundation;

namespace Haulway.WorldMap;

/// <summary>The saved state of the map's economy: every company's stock, the day's orders and the wear of the roads.</summary>
public sealed class WorldState : IJsonOnDeserialized
{
    public const float OneProductionMinutesCount = 5;
    public const float OneProductionTicks = OneProductionMinutesCount * TimeSpan.TicksPerMinute;

    [Saved] private ProductionCompanyState[] _productionCompanyStates = [];
    [Saved] private FreightCompanyState _freightCompanyState = new(id: 0);
    [Saved] private RoadState[] _roadStates = [];
    [Saved] private long _lastUpdateTicks;

    private Dictionary<int, ProductionCompanyState> companiesByIndex = [];
    private Dictionary<int, RoadState> roadsById = [];

    public WorldState(ProductionCompany[] productionCompanies, FreightCompany freightCompany, Road[] roads)
    {
        _productionCompanyStates = [.. productionCompanies.Select(company => new ProductionCompanyState(company))];
        _freightCompanyState = new FreightCompanyState(freightCompany);
        _roadStates = [.. roads.Select(road => new RoadState(road))];
        IndexStates();
    }

    private WorldState() { }

    /// <summary>By company index; towns are among them.</summary>
    public IReadOnlyDictionary<int, ProductionCompanyState> productionCompanyStates => companiesByIndex;

    /// <summary>By road id.</summary>
    public IReadOnlyDictionary<int, RoadState> roadStates => roadsById;

    /// <summary>One whose id is 0 stands for none.</summary>
    public FreightCompanyState freightCompanyState
    {
        get => _freightCompanyState;
        set => _freightCompanyState = value;
    }

    /// <summary>UTC; 0 for a world that was never brought up to date.</summary>
    public long lastUpdateTicks
    {
        get => _lastUpdateTicks;
        set => _lastUpdateTicks = value;
    }

    public void AddProductionCompanyState(ProductionCompanyState state)
    {
        companiesByIndex.Add(state.id, state);
        _productionCompanyStates = [.. _productionCompanyStates, state];
    }

    public void AddRoadState(RoadState state)
    {
        roadsById.Add(state.id, state);
        _roadStates = [.. _roadStates, state];
    }

    public void RemoveRoadState(RoadState state)
    {
        roadsById.Remove(state.id);
        _roadStates = Array.FindAll(_roadStates, other => other != state);
    }

    void IJsonOnDeserialized.OnDeserialized()
    {
        _productionCompanyStates = SavedValues.Entries(_productionCompanyStates, state => state.id);
        _freightCompanyState ??= new FreightCompanyState(id: 0);
        _roadStates = SavedValues.Entries(_roadStates, state => state.id);
        // A time before the first day is mended with the rest of the profile: as 0 it would stand for a world never seen.
        _lastUpdateTicks = Math.Min(_lastUpdateTicks, DateTime.MaxValue.Ticks);
        IndexStates();
    }

    private void IndexStates()
    {
        companiesByIndex = _productionCompanyStates.ToDictionary(state => state.id);
        roadsById = _roadStates.ToDictionary(state => state.id);
    }
}
