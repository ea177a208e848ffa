using System.Numerics;

namespace Haulway.Engine.Graphics;

/// <summary>A corner of a triangle; its texture coordinate counts repeats of the texture.</summary>
internal readonly record struct Vertex(Vector2 Position, Color Color, Vector2 Uv = default);
