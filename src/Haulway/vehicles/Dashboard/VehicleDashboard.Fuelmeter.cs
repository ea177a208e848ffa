using Haulway.Engine;
using Haulway.Engine.UI;

namespace Haulway.Vehicles;

public sealed partial class VehicleDashboard
{
    /// <summary>The fuel or charge that is left, with a light for how fast it goes.</summary>
    public sealed class Fuelmeter : Gauge
    {
        /// <summary>The consumption rate that puts the light out.</summary>
        public const float EngineStopped = -1;

        private float maxFuel;

        public required Graphic consumptionIndicator { get; init; }

        public required Label label { get; init; }

        public void Initialize(float maxFuel, string labelText) => (this.maxFuel, label.Text) = (maxFuel, labelText);

        public void Update(float fuel, float consumptionRate)
        {
            Point(fuel, maxFuel);
            consumptionIndicator.Color = consumptionRate < 0 ? Color.Black : GreenToRed(consumptionRate);
        }
    }
}
