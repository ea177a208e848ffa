using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.Driving;

/// <summary>The road's profile with a flag at its end.</summary>
public static class MinimapLayout
{
    private const float Width = 320;
    private const float LineHeight = 30;

    /// <summary>Hidden, for a free ride to show once its road is built: activate the minimap's object.</summary>
    public static Element Create(TerrainGenerator terrainGenerator, out TerrainMinimap minimap) =>
        Ui.Chip(
                Ui.Box("Profile").With(out var line, new RoadProfileLine()).Sized(height: LineHeight).Growing(),
                Ui.Icon(Icons.Flag))
            .Named("Minimap").Sized(Width).Padded(new Insets(Theme.ScreenMargin, 0, Theme.Gap, 0))
            .With(out minimap, new TerrainMinimap { terrainGenerator = terrainGenerator, line = line })
            .Hidden();
}
