using Haulway.Engine.Graphics;

namespace Haulway.Vehicles;

/// <summary>The drawings of the driving controls and the dashboard.</summary>
internal static class ControlArt
{
    public static Sprite Load(string name) => Sprite.Load($"ui/controls/{name}.svg");
}
