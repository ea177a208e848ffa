/*
 * Each time it is enabled, clears the fixed width and height of its element and caps its size
 * instead, an axis at a time.
 */
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.UI;

namespace Haulway.Foundation;

/// <summary>Fits its element to its content, up to a largest width or height.</summary>
public sealed class CustomContentSizeFitter : Component
{
    public bool isMaxWidthEnabled { get; init; }
    public bool isMaxHeightEnabled { get; init; }
    public float maxWidth { get; init; }
    public float maxHeight { get; init; }

    protected override void OnEnable()
    {
        var element = Object.Require<Element>();
        element.Width = element.Height = null;
        element.MaxSize = new Vector2(Cap(isMaxWidthEnabled, maxWidth), Cap(isMaxHeightEnabled, maxHeight));
    }

    /// <summary>
    /// Infinity means no cap, so a largest size left at 0 does no harm while its flag is off.
    /// </summary>
    private static float Cap(bool isEnabled, float max) => isEnabled ? max : float.PositiveInfinity;
}
