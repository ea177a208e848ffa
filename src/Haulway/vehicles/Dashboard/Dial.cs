using System.Globalization;
using Haulway.Engine;
using Haulway.Engine.UI;

namespace Haulway.Vehicles;

/// <summary>A round gauge that numbers its own scale to suit the truck.</summary>
public abstract class Dial : Gauge
{
    // More numbers than this would run into each other. A longer scale has three digits, and so room for fewer still.
    private const int MaxNumbers = 10;
    private const float MaxLongNumbers = 8;

    /// <summary>
    /// The mark at zero: its number, a hidden lesser tick, and its own. The other marks are turned copies of it.
    /// </summary>
    public required SceneObject zeroValue { get; init; }

    /// <summary>Degrees clockwise from the bottom of the dial to its zero.</summary>
    protected float zeroAngle => (360 - scaleAngularRange) / 2;

    protected void DrawScaleValues(float fullScale, float step, float unit = 1)
    {
        var count = Maths.RoundToInt(fullScale / step);
        var marksPerNumber = MarksPerNumber(count);
        for (var i = 1; i <= count; i++)
        {
            var angle = scaleAngularRange / count * i;
            var mark = zeroValue.Parent!.AddChild(zeroValue.Copy());
            var (number, lesserTick) = (mark.Children[0], mark.Children[1]);
            mark.Transform.LocalRotation = -angle;
            number.Transform.LocalRotation = angle + zeroAngle;
            number.Require<Label>().Text = (i * step / unit).ToString(CultureInfo.InvariantCulture);
            number.SetActive(IsNumbered(i, count, marksPerNumber));
            lesserTick.Transform.LocalRotation = scaleAngularRange / count / 2;
            lesserTick.SetActive(marksPerNumber == 1);
        }
    }

    // Thinned numbers are counted down from the top, so that the full scale is always numbered; an even share of the marks is
    // preferred where one is near.
    private static int MarksPerNumber(int count)
    {
        if (count <= MaxNumbers)
            return 1;
        var fewest = Maths.CeilToInt(count / MaxLongNumbers);
        return count % fewest != 0 && count % (fewest + 1) == 0 ? fewest + 1 : fewest;
    }

    // A number nearer the zero than the others are to each other would run into it.
    private static bool IsNumbered(int mark, int count, int marksPerNumber) =>
        (count - mark) % marksPerNumber == 0 && mark >= marksPerNumber;
}
