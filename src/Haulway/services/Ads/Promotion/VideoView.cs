using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.UI;

namespace Haulway.Services;

/// <summary>Shows a video player's picture as large as its element allows, without stretching it.</summary>
public sealed class VideoView(IVideoPlayer player) : Graphic
{
    protected override void Draw(Painter painter, Rect rect)
    {
        if (player.frame is not { } frame)
            return;

        var half = new Vector2(frame.width, frame.height) * Math.Min(rect.Width / frame.width, rect.Height / frame.height) / 2;
        painter.DrawPixels(frame.rgba, frame.width, frame.height, Rect.FromCorners(rect.Center - half, rect.Center + half));
    }
}
