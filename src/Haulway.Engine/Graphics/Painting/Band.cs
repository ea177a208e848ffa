namespace Haulway.Engine.Graphics;

/// <summary>A sprite that repeats sideways at its own size and height, shifted so many units to the left.</summary>
public readonly record struct Band(Sprite Sprite, float Shift);
