using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;

namespace Haulway.WorldMap;

/// <summary>Keeps something on the map large enough to read or to tap: past a certain zoom it shrinks no further on screen.</summary>
public sealed class FarZoomScale : Component
{
    private Vector2 ownScale;

    public required float fromCameraSize { get; init; }

    protected override void OnCreate() => ownScale = Transform.LocalScale;

    protected override void OnLateFrame() => Transform.LocalScale = ownScale * Math.Max(1, Camera.Main!.Size / fromCameraSize);
}
