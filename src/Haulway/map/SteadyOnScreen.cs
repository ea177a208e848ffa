using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;

namespace Haulway.WorldMap;

/// <summary>
/// Keeps something on the map at one size on screen between two camera sizes. Beyond them it zooms with the map.
/// </summary>
/// <param name="ownSizeAt">The camera size at which it has the scale it was made with.</param>
public sealed class SteadyOnScreen(float from, float to, float ownSizeAt) : Component
{
    private Vector2 ownScale;

    protected override void OnCreate() => ownScale = Transform.LocalScale;

    protected override void OnLateFrame() =>
        Transform.LocalScale = ownScale * Math.Clamp(Camera.Main!.Size, from, to) / ownSizeAt;
}
