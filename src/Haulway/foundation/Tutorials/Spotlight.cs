using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.UI;

namespace Haulway.Foundation;

/// <summary>Keeps a lifeless, ringed copy of a control over the place where that control is seen.</summary>
internal sealed class Spotlight : Component
{
    private const float RingGap = 3;
    private const float RingWidth = 3;

    public required Element original { get; init; }

    public required Element copy { get; init; }

    public required Element ring { get; init; }

    /// <summary>An object to be put on a screen canvas, with its origin in the lower left corner.</summary>
    public static SceneObject On(Element original)
    {
        // Only its looks are copied, so that it can neither be pressed nor act on the game.
        var copy = original.Object.Copy(keep: component => component is Element or Graphic).Require<Element>().Free();
        var ring = Ui.Box("Ring").Free().With(new Panel
        {
            Color = Color.Clear, BorderColor = Theme.Accent, BorderWidth = RingWidth, CornerRadius = Theme.Corner + RingGap,
        });
        var root = new SceneObject("Spotlight");
        root.AddChild(ring.Object);
        root.AddChild(copy.Object);
        root.Add(new Spotlight { original = original, copy = copy, ring = ring });
        return root;
    }

    protected override void OnEnable() => Follow();

    protected override void OnLateFrame() => Follow();

    private void Follow()
    {
        if (!original.IsRunning)
            return;
        var toOverlay = original.ToScreen * Matrix3x2.CreateScale(1 / Canvas.ScreenScale);
        var xAxis = new Vector2(toOverlay.M11, toOverlay.M12);
        copy.Sized(original.Size.X, original.Size.Y);
        copy.Transform.LocalPosition = toOverlay.Translation;
        copy.Transform.LocalRotation = Maths.SignedAngle(Vector2.UnitX, xAxis);
        copy.Transform.LocalScale = new Vector2(xAxis.Length());

        var center = Vector2.Transform(original.Rect.Center, toOverlay);
        var around = Rect.FromCenter(center, original.Size * xAxis.Length()).Inflate(RingGap);
        ring.Sized(around.Width, around.Height).Transform.LocalPosition = around.Center;
    }
}
