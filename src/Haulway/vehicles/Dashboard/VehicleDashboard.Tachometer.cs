using Haulway.Engine;
using Haulway.Engine.UI;

namespace Haulway.Vehicles;

public sealed partial class VehicleDashboard
{
    /// <summary>
    /// The rev counter: white up to the engine's limit, red beyond it, green from its best torque to its best power.
    /// </summary>
    public sealed class Tachometer : Dial
    {
        private const float SmoothSeconds = 0.1f;
        private const float RpmPerNumber = 100;

        private float minRpm;
        private float maxTorque;
        private float maxPower;
        private float maxRpm;

        public required Image whiteScale { get; init; }

        public required Image redScale { get; init; }

        public required Image greenScale { get; init; }

        /// <summary>The arcs are made of whole segments of this share of a circle.</summary>
        public required float scaleSegmentSize { get; init; }

        public float maxScaleRpm { get; private set; }

        private float step => maxRpm switch
        {
            > 10_000 => 4000,
            > 3000 => 1000,
            _ => 500,
        };

        private float dialShare => scaleAngularRange / 360;

        /// <param name="maxTorque">The rpm of the greatest torque.</param>
        /// <param name="maxPower">The rpm of the greatest power.</param>
        public void Initialize(float minRpm, float maxTorque, float maxPower, float maxRpm)
        {
            if (this.minRpm != 0)
                return;
            (this.minRpm, this.maxTorque, this.maxPower, this.maxRpm) = (minRpm, maxTorque, maxPower, maxRpm);
            CalculateMaxScaleRpm();
            DrawTachometer();
        }

        public void Update(float rpm, bool isSmooth) => Point(rpm, maxScaleRpm, isSmooth ? SmoothSeconds : 0);

        /// <summary>The limit rounded up, and one step more for the red.</summary>
        public void CalculateMaxScaleRpm() => maxScaleRpm = step * MathF.Ceiling((maxRpm + step) / step);

        public void DrawTachometer()
        {
            DrawWhiteScale();
            DrawRedScale();
            DrawTorqueScale();
            DrawScaleValues();
        }

        public void DrawWhiteScale() => whiteScale.FillAmount = WholeSegments(maxRpm / maxScaleRpm * dialShare);

        public void DrawRedScale()
        {
            redScale.Transform.LocalRotation = RotationAt(whiteScale.FillAmount / dialShare);
            redScale.FillAmount = dialShare - whiteScale.FillAmount;
        }

        public void DrawTorqueScale()
        {
            greenScale.Transform.LocalRotation = 360 * WholeSegments(RotationAt(maxTorque / maxScaleRpm) / 360);
            greenScale.FillAmount = WholeSegments((maxPower - maxTorque) / maxScaleRpm * dialShare);
        }

        public void DrawScaleValues() => DrawScaleValues(maxScaleRpm, step, RpmPerNumber);

        private float RotationAt(float shareOfScale) => -scaleAngularRange * Maths.Clamp01(shareOfScale) - zeroAngle;

        private float WholeSegments(float shareOfCircle) => scaleSegmentSize * Maths.RoundToInt(shareOfCircle / scaleSegmentSize);
    }
}
