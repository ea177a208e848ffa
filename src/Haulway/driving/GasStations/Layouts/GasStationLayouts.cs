using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.Driving;

/// <summary>The gas station at the start of every road, and the lone dispenser that goes along on an off-road ride.</summary>
public static class GasStationLayouts
{
    public const string Station = "GasStation";
    public const string Dispenser = "FuelDispenser";

    /// <summary>
    /// On the level ground at the start of a road, just clear of the longest cab: its price sign and the corner of its canopy
    /// are in view as the drive begins, so that nobody sets off without having seen it.
    /// </summary>
    public const float PositionX = -26;

    /// <summary>Where an off-road ride's dispenser stands until the first rest stop.</summary>
    public const float DispenserPositionX = -14;

    private const float TriggerHeight = 4;
    private const float PanelScale = 0.012f;

    // Just above the tallest cab, and still in view at the closest zoom.
    private static readonly Vector2 PanelPosition = new(0, 4.1f);

    public static void Register()
    {
        Resources.RegisterTemplate(
            Places.PathOf(Station), () => Create(Station, "places/gas-station.svg", PositionX, triggerWidth: 7));
        Resources.RegisterTemplate(
            Places.PathOf(Dispenser), () => Create(Dispenser, "places/fuel-dispenser.svg", DispenserPositionX, triggerWidth: 4));
    }

    private static SceneObject Create(string name, string art, float x, float triggerWidth)
    {
        var root = new SceneObject(name).At(new Vector2(x, 0));
        root.AddDrawing(art, null, order: 0).SortingLayer = SortingLayer.Background;
        root.AddBox(new Rect(-triggerWidth / 2, 0, triggerWidth, TriggerHeight), isTrigger: true);
        var station = root.Add(new GasStation
        {
            refuelButtonSprites = [Icons.Fuel, Icons.Charge], audioSource = root.AddSound("Refuel", loop: true), Enabled = false,
        });

        var button = Ui.Row(Ui.Icon(Icons.Fuel, size: Theme.LargeIconSize).Out(out Image icon), Ui.Caption("HoldToRefuel"))
            .Named("Refuel").Padded(Theme.Padding, Theme.WideGap).InInk().OnPanel(Theme.Accent).Edged()
            .With(new HoldButton { held = station.SetRefueling });
        var panel = root.AddChild(Ui.InWorld("RefuelPanel", PanelScale, button).Free(PanelPosition).Hidden().Object);
        (station.canvasObject, station.refuelButtonImage) = (panel, icon);
        return root;
    }
}
