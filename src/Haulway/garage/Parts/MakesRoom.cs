using Haulway.Engine;
using Haulway.Engine.UI;

namespace Haulway.Garage;

/// <summary>Narrows the garage floor while its panel is shown, so that the truck stands beside the panel, not under it.</summary>
internal sealed class MakesRoom(Element floor, Insets margin) : Component
{
    private Insets usualMargin;

    protected override void OnEnable() => (usualMargin, floor.Margin) = (floor.Margin, margin);

    protected override void OnDisable() => floor.Margin = usualMargin;
}
