namespace Haulway.Engine.Graphics;

/// <summary>The widths of a sliced sprite's edges, in the pixels of its SVG file.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top);
