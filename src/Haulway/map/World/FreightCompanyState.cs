/*
 * Keeps the freight company's orders and mends them after loading. The list drops absent entries
 * and repeated cargo ids, while each Order clamps its own amounts and reward through SavedValues.
 */
using System.Text.Json.Serialization;
using Haulway.Foundation;

namespace Haulway.WorldMap;

/// <summary>The freight company's orders of the day.</summary>
public sealed class FreightCompanyState(int id) : CompanyState(id), IJsonOnDeserialized
{
    [Saved] private List<Order> _orders = [];

    public FreightCompanyState(FreightCompany company) : this(company.index) { }

    private FreightCompanyState() : this(id: 0) { }

    public List<Order> orders => _orders;

    /// <summary>
    /// Gives the first order for that cargo, or null if there is none, which the window takes as
    /// nothing to unload.
    /// </summary>
    public Order? FindOrder(int cargoId) => _orders.Find(order => order.cargoId == cargoId);

    /// <summary>
    /// Orders for cargoes 3, 3 and 7 come back as the first 3 and the 7; a missing list becomes an
    /// empty one.
    /// </summary>
    void IJsonOnDeserialized.OnDeserialized() => _orders = [.. SavedValues.Entries(_orders, order => order.cargoId)];

    /// <summary>An amount of one cargo kind, paid for once all of it has come.</summary>
    public sealed class Order(int cargoId, float targetCargoAmount, int reward) : IJsonOnDeserialized
    {
        [Saved] private int _cargoId = cargoId;
        [Saved] private float _currentCargoAmount;
        [Saved] private float _targetCargoAmount = targetCargoAmount;
        [Saved] private int _reward = reward;

        private Order() : this(0, 0, 0) { }

        public int cargoId => _cargoId;

        public float currentCargoAmount
        {
            get => _currentCargoAmount;
            set => _currentCargoAmount = value;
        }

        public float targetCargoAmount => _targetCargoAmount;

        public int reward => _reward;

        void IJsonOnDeserialized.OnDeserialized()
        {
            // Negative amounts become 0 and huge ones are cut to the limit in SavedValues.
            _currentCargoAmount = SavedValues.Amount(_currentCargoAmount);
            _targetCargoAmount = SavedValues.Amount(_targetCargoAmount);
            _reward = SavedValues.Reward(_reward);
        }
    }
}
