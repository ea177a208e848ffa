namespace Haulway.Engine.Graphics;

/// <summary>Names one texture: a tile of a raster.</summary>
internal readonly record struct Tile(Raster Raster, int Column = 0, int Row = 0);
