/*
 * Renders four kinds of landscape on their roads and looks for see-through pixels below the
 * horizon, with the camera just above the road and then 30 units up. The camera clears to a
 * transparent colour, so a pixel that nothing has drawn over shows up by its low alpha.
 */
using System.Numerics;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Graphics;

namespace Haulway.Tests.Driving;

public sealed class LandscapeTests : TerrainTest
{
    [Theory]
    [InlineData(Game.Background.Forest, "Dirt", 560, 240)]
    [InlineData(Game.Background.Plains, "Asphalt", 320, 240)]
    [InlineData(Game.Background.Steppe, "Sand", 560, 240)]
    [InlineData(Game.Background.Mountains, "Rock", 320, 240)]
    public void Land_fills_the_view_below_the_horizon_on_the_road_and_high_above_it(
        Game.Background background, string kind, int width, int height)
    {
        var road = Road(Kind(kind)).SetLength(200).SetDifficulty(2, false).Build();
        Scenes.Find<BackgroundManager>()!.Set((int)background);
        Viewport.Resize(width, height);
        Travel(road, toX: 150);
        var camera = Camera.Main!;
        (camera.Size, camera.BackgroundColor) = (6, Color.Clear);
        using var surface = new CpuSurface();

        foreach (var above in (float[])[1.6f, 30])
        {
            camera.Transform.Position = new Vector2(150, road.HeightAt(150)!.Value + above);
            var picture = surface.Capture();

            // Stops 0.7 world units short of the middle of the picture, measured in pixels, to
            // keep the horizon's own edge out of the search.
            var landTop = height / 2 - (int)(0.7f * camera.PixelsPerUnit);
            var holes =
                from x in Enumerable.Range(0, width)
                from y in Enumerable.Range(0, landTop)
                where picture[x, y].A < 240
                select (x, y);
            Assert.Empty(holes);
        }
    }
}
