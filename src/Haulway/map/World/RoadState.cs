/*
 * Tracks how worn a road is and whether a repair order closes it. DecreaseHealth only lowers the
 * number; the caller decides when to call CreateRepairOrder, which closes the road, and
 * CompleteRepairOrder, which opens it at full health. A new order takes its amount from the length
 * stored here, so UpdateData must come first if the road has changed.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;
using Haulway.Engine;
using Haulway.Foundation;

namespace Haulway.WorldMap;

/// <summary>The wear of one road, and the repair order that closes it once it is worn out.</summary>
public sealed class RoadState : IJsonOnDeserialized
{
    public const int FullHealth = 100;

    // Wear has no floor in play; this one only keeps a damaged save from wrapping round to a healthy road.
    private const int LowestSavedHealth = int.MinValue / 2;

    [Saved] private int _id;
    [Saved] public Road.Type type;
    /// <summary>
    /// In kilometres, because the asphalt for a repair is reckoned per kilometre.
    /// </summary>
    [Saved] public float length;
    [Saved] private int _health = FullHealth;
    [Saved] private RepairOrder? _repairOrder;

    public RoadState(Road road)
    {
        _id = road.id;
        length = road.realDistance;
    }

    private RoadState() { }

    public int id => _id;

    public int health
    {
        get => _health;
        set => _health = value;
    }

    public RepairOrder? repairOrder => _repairOrder;

    /// <summary>
    /// An order with a total of 0 counts as none, so a null check on repairOrder alone would not
    /// tell whether the road is closed.
    /// </summary>
    [MemberNotNullWhen(true, nameof(repairOrder))]
    public bool isClosed => repairOrder is { IsEqualToDefault: false };

    public void UpdateData(Road.Type type, float length) => (this.type, this.length) = (type, length);

    public void DecreaseHealth(int value) => _health -= value;

    public void RefillHealth() => _health = FullHealth;

    public void CreateRepairOrder(float distanceFromFactory) => _repairOrder = new RepairOrder(this, distanceFromFactory);

    public void CompleteRepairOrder()
    {
        _repairOrder = null;
        RefillHealth();
    }

    /// <summary>
    /// Health below zero survives a load, so -20 stays -20, while anything above 100 becomes 100.
    /// </summary>
    void IJsonOnDeserialized.OnDeserialized() => _health = Math.Clamp(_health, LowestSavedHealth, FullHealth);

    /// <summary>The asphalt that a road needs, paid by the amount and by how far it has to come.</summary>
    public sealed class RepairOrder : IDefaultEquatable, IJsonOnDeserialized
    {
        [Saved] private float _currentCargoAmount;
        [Saved] private float _totalCargoAmount;
        [Saved] private int _reward;

        public RepairOrder(RoadState road, float distanceFromFactory)
        {
            // Both figures are fixed when the order is made. For example, 2 km at 100 per km need
            // 200; with a cost factor of 0.5 and a distance of 10 the reward is 200 * 5 = 1000.
            _totalCargoAmount = road.length * GameData.instance.asphaltAmountPerKm;
            _reward = Maths.RoundToInt(_totalCargoAmount * (GameData.instance.asphaltCostFactor * distanceFromFactory));
        }

        private RepairOrder() { }

        public float currentCargoAmount
        {
            get => _currentCargoAmount;
            set => _currentCargoAmount = value;
        }

        public float totalCargoAmount => _totalCargoAmount;

        public int reward => _reward;

        /// <summary>
        /// Deliveries are added without a cap, so the amount may pass the total; hence at least,
        /// not equal.
        /// </summary>
        public bool isComplete => _currentCargoAmount >= _totalCargoAmount;

        /// <summary>
        /// An exact comparison works because an absent order is read as 0, and a negative saved
        /// total is clamped to 0 as well.
        /// </summary>
        public bool IsEqualToDefault => _totalCargoAmount == 0;

        public void DeliverCargo(float amount) => _currentCargoAmount += amount;

        void IJsonOnDeserialized.OnDeserialized()
        {
            _currentCargoAmount = SavedValues.Amount(_currentCargoAmount);
            _totalCargoAmount = SavedValues.Amount(_totalCargoAmount);
            _reward = SavedValues.Reward(_reward);
        }
    }
}
