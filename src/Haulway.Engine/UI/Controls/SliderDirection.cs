namespace Haulway.Engine.UI;

/// <summary>The way a slider's value grows.</summary>
public enum SliderDirection
{
    LeftToRight,
    BottomToTop,
    TopToBottom,
}
