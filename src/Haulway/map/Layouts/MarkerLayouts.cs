using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.WorldMap;

/// <summary>What stands on the map and can be tapped. Sizes are the pixels of the drawings, a hundred to the map unit.</summary>
internal static class MarkerLayouts
{
    private const float NameDrop = 330;

    // Makes a name 18 px high in a window of 720, at every zoom up to the one at which its font stops growing.
    private const float NameScale = 0.75f;
    private const float NameOutline = 0.17f;
    private const float PinLift = 360;
    private const float ButtonSize = 450;

    // The camera size at which a name has shrunk to 14 px; from there on it shrinks no further.
    private const float NamesSteadyFrom = 38;

    // Buttons any larger than at the far end of this range would bury the place they stand around.
    private const float ButtonsSteadyFrom = 12;
    private const float ButtonsSteadyTo = 40;

    // A marker is disabled only while the map is being dragged by it, which should not show.
    private static readonly ControlTints MarkerTints =
        ControlTints.Standard with { Disabled = Color.White, Pressed = new(0.9f, 0.9f, 0.9f) };

    public static SceneObject Markers(
        Country country, Company[] companies, out SceneObject companiesParent, out SceneObject playerIcon)
    {
        var pin = Standing(MapArt.Load("markers", "truck")).Named("PlayerPin").Free(new Vector2(0, PinLift)).With(ButtonScale());
        return Ui.InWorld("Markers", 1 / Sprite.PixelsPerUnit,
            Ui.Box("Companies", [.. country.companies.Zip(companies, Marker)]).Free().Out(out companiesParent),
            Ui.Box("PlayerIcon", pin).Free().Out(out playerIcon)).Object;
    }

    public static SceneObject DirectionArrow() => MapButton("arrow").With(new ClickSound()).Object;

    public static SceneObject ConstructionSign() => MapButton("roadworks").Named("ConstructionSign").Object;

    private static Element Marker(CompanyDefinition definition, Company company)
    {
        var name = Ui.Caption().Named("Name").Outlined().Pivoted(Anchor.Top).Free(new Vector2(0, -NameDrop))
            .Set<Label>(label => (label.Font, label.OutlineWidth) = (Font.Bold, NameOutline))
            .Colored(company.type == Company.Type.City ? Theme.Accent : Theme.Text)
            .With(new SteadyOnScreen(NamesSteadyFrom, float.PositiveInfinity, ownSizeAt: NamesSteadyFrom));
        name.Transform.LocalScale = new Vector2(NameScale);

        return Standing(MapArt.Load("buildings", definition.building)).Named(definition.name)
            .Free(definition.position * Sprite.PixelsPerUnit).Holding(name)
            .With(new Control { Tints = MarkerTints }).With(company);
    }

    private static Element MapButton(string drawing) =>
        Standing(MapArt.Load("markers", drawing)).Free().Sized(ButtonSize, ButtonSize)
            .With(new Button()).With(ButtonScale());

    private static SteadyOnScreen ButtonScale() => new(ButtonsSteadyFrom, ButtonsSteadyTo, ownSizeAt: MapLayout.StartCameraSize);

    /// <summary>A picture whose place is that of its drawing's origin.</summary>
    private static Element Standing(Sprite sprite) =>
        Ui.Picture(sprite).Pivoted(sprite.Anchor).Sized(sprite.PixelSize.X, sprite.PixelSize.Y);
}
