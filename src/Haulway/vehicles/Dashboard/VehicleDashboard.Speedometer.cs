/*
 * Initialize sets the full scale before it draws the marks, which Dial copies from the zero;
 * Update then points within that scale.
 */
namespace Haulway.Vehicles;

public sealed partial class VehicleDashboard
{
    /// <summary>The speed in km/h.</summary>
    public sealed class Speedometer : Dial
    {
        private const float SmoothSeconds = 0.4f;

        public float maxSpeed { get; private set; }

        public void Initialize(float maxSpeed)
        {
            this.maxSpeed = maxSpeed;
            DrawScaleValues();
        }

        public void Update(float speed, bool isSmooth) => Point(speed, maxSpeed, isSmooth ? SmoothSeconds : 0);

        /// <summary>
        /// Short scales are marked more finely: 20 gets five numbers, 120 gets thirteen.
        /// </summary>
        public void DrawScaleValues() => DrawScaleValues(maxSpeed, step: maxSpeed > 20 ? 10 : 5);
    }
}
