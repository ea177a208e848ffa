namespace Haulway.Engine.Graphics;

/// <summary>A sprite that repeats sideways at its own size and height, moved to the left by <paramref name="Shift"/> units.</summary>
public readonly record struct Band(Sprite Sprite, float Shift);
