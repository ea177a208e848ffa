using System.Globalization;
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.UI;

namespace Haulway.Vehicles;

/// <summary>A round gauge that numbers its own scale to suit the truck.</summary>
public abstract class Dial : Gauge
{
    // The clear space kept between two numbers, as a share of their size.
    private const float NumberGap = 0.25f;
    private const int SizeSearchSteps = 12;

    // The zero's number as the template made it, the largest that any number is drawn.
    private (float Size, Vector2 Offset)? largestNumber;

    /// <summary>
    /// The mark at zero: its number, a hidden lesser tick, and its own. The other marks are turned copies of it.
    /// </summary>
    public required SceneObject zeroValue { get; init; }

    /// <summary>Degrees clockwise from the bottom of the dial to its zero.</summary>
    protected float zeroAngle => (360 - scaleAngularRange) / 2;

    /// <summary>
    /// Numbers every step of the scale, all at one size: the largest at which none comes nearer another than a share of it.
    /// </summary>
    protected void DrawScaleValues(float fullScale, float step, float unit = 1)
    {
        var count = Maths.RoundToInt(fullScale / step);
        if (count <= 0)
            return;
        var numbers = Enumerable.Range(0, count + 1)
            .Select(i => (i * step / unit).ToString(CultureInfo.InvariantCulture)).ToArray();
        FitNumbers(numbers, zeroValue.Children[0]);

        for (var i = 1; i <= count; i++)
        {
            var angle = scaleAngularRange / count * i;
            var mark = zeroValue.Parent!.AddChild(zeroValue.Copy());
            var (number, lesserTick) = (mark.Children[0], mark.Children[1]);
            mark.Transform.LocalRotation = -angle;
            number.Transform.LocalRotation = angle + zeroAngle;
            number.Require<Label>().Text = numbers[i];
            lesserTick.Transform.LocalRotation = scaleAngularRange / count / 2;
            lesserTick.SetActive(true);
        }
    }

    // Sizes and places the zero's number, which the others are copies of. A smaller number moves out by as much as it shrinks,
    // so that it keeps as near the ticks as the largest does and the scale's numbers have a longer circle to share.
    private void FitNumbers(string[] numbers, SceneObject zero)
    {
        var (label, element) = (zero.Require<Label>(), zero.Require<Element>());
        var (largest, outward) = largestNumber ??= (label.FontSize, element.Offset);
        var reach = outward.Length() + largest;
        var widths = numbers.Select(text => label.Font.Measure(text, 1)).ToArray();
        var (fits, tooLarge) = (0f, largest);
        if (AreClear(widths, largest, reach - largest))
            fits = largest;
        for (var i = 0; i < SizeSearchSteps && fits < largest; i++)
        {
            var size = (fits + tooLarge) / 2;
            if (AreClear(widths, size, reach - size))
                fits = size;
            else
                tooLarge = size;
        }
        label.FontSize = fits;
        element.Offset = Vector2.Normalize(outward) * (reach - fits);
    }

    // Upright numbers around the scale, every one at least a share of their size away from every other.
    private bool AreClear(float[] widths, float size, float radius)
    {
        var count = widths.Length - 1;
        var height = Font.CapHeight * size;
        for (var i = 0; i < count; i++)
        {
            for (var j = i + 1; j <= count; j++)
            {
                var apart = Vector2.Abs(CentreOf(i, count, radius) - CentreOf(j, count, radius));
                var between = Vector2.Max(Vector2.Zero, apart - new Vector2((widths[i] + widths[j]) * size / 2, height));
                if (between.Length() < NumberGap * size)
                    return false;
            }
        }
        return true;
    }

    // From the middle of the dial, with the zero at the left end of the scale and the full scale at the right.
    private Vector2 CentreOf(int mark, int count, float radius)
    {
        var fromTop = float.DegreesToRadians(scaleAngularRange * ((float)mark / count - 0.5f));
        return radius * new Vector2(MathF.Sin(fromTop), MathF.Cos(fromTop));
    }
}
