using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.UI;

namespace Haulway.Foundation;

/// <summary>A marker that shows a share of the way along an area.</summary>
public sealed class ProgressSlider : Component
{
    private float areaSize;

    public required Element sliderAreaRectTransform { get; init; }

    /// <summary>The marker, anchored to the area's left end.</summary>
    public required Element sliderRectTransform { get; init; }

    public float value
    {
        get;
        set
        {
            field = value;
            sliderRectTransform.Offset = new Vector2(Maths.Clamp01(value) * areaSize, 0);
        }
    }

    protected override void OnStart() => areaSize = sliderAreaRectTransform.Size.X;
}
