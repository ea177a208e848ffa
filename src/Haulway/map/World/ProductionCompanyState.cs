using System.Text.Json.Serialization;
using Haulway.Foundation;

namespace Haulway.WorldMap;

/// <summary>The stock and level of a production company or a town.</summary>
public sealed class ProductionCompanyState : CompanyState, IJsonOnDeserialized, IJsonOnSerializing
{
    public const int MaxLevel = 5;

    [Saved] private CargoState[] _importCargoes = [];
    [Saved] private CargoState[] _exportCargoes = [];
    [Saved] private int _level = 1;

    private bool isDirty;

    public ProductionCompanyState(ProductionCompany company) : base(company.index)
    {
        _importCargoes = [.. company.importCargoes.Select(offer => new CargoState(offer.id, 0))];
        _exportCargoes = [.. company.exportCargoes.Select(offer => new CargoState(offer.id, 0))];
        IndexStock();
    }

    private ProductionCompanyState() : base(id: 0) { }

    /// <summary>By cargo id. After adding or removing an entry, call <see cref="SetDirty"/>.</summary>
    public Dictionary<int, CargoState> importCargoes { get; private set; } = [];

    /// <inheritdoc cref="importCargoes"/>
    public Dictionary<int, CargoState> exportCargoes { get; private set; } = [];

    public int level
    {
        get => _level;
        set => _level = value;
    }

    /// <summary>From now on the saved lists are made anew from the dictionaries at every save.</summary>
    public void SetDirty() => isDirty = true;

    void IJsonOnDeserialized.OnDeserialized()
    {
        _importCargoes = SavedValues.Entries(_importCargoes, stock => stock.id);
        _exportCargoes = SavedValues.Entries(_exportCargoes, stock => stock.id);
        _level = Math.Clamp(_level, 1, MaxLevel);
        IndexStock();
    }

    void IJsonOnSerializing.OnSerializing()
    {
        if (!isDirty)
            return;
        _importCargoes = [.. importCargoes.Values];
        _exportCargoes = [.. exportCargoes.Values];
    }

    private void IndexStock()
    {
        importCargoes = _importCargoes.ToDictionary(stock => stock.id);
        exportCargoes = _exportCargoes.ToDictionary(stock => stock.id);
    }

    /// <summary>The stock of one cargo kind, in tonnes or pieces.</summary>
    public sealed class CargoState(int cargoId, float cargoAmount) : IJsonOnDeserialized
    {
        [Saved] private int _id = cargoId;
        [Saved] private float _amount = cargoAmount;

        private CargoState() : this(0, 0) { }

        public int id => _id;

        public float amount
        {
            get => _amount;
            set => _amount = value;
        }

        void IJsonOnDeserialized.OnDeserialized() => _amount = SavedValues.Amount(_amount);
    }
}
