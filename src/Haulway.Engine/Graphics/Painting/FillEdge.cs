namespace Haulway.Engine.Graphics;

/// <summary>The edge a linear fill grows from.</summary>
public enum FillEdge
{
    Left,
    Right,
    Bottom,
    Top,
}
