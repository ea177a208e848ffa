namespace Haulway.Engine.UI;

/// <summary>How an image shows a part of itself.</summary>
public enum ImageFill
{
    None,
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
    Anticlockwise,
}
