using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Physics;
using Haulway.Engine.UI;
using Haulway.Foundation;

namespace Haulway.Driving;

/// <summary>The gas station at the start of every road, and the lone dispenser that goes along on an off-road ride.</summary>
public static class GasStationLayouts
{
    public const string Station = "Prefabs/Objects/GasStation";
    public const string Dispenser = "Prefabs/Objects/FuelDispenser";

    /// <summary>On the level ground between the truck's start and the road proper.</summary>
    public const float PositionX = -14;

    private const float TriggerHeight = 4;
    private const float PanelScale = 0.012f;

    // Just above the tallest cab, and still in view at the closest zoom.
    private static readonly Vector2 PanelPosition = new(0, 4.1f);

    public static void Register()
    {
        Resources.RegisterTemplate(Station, () => Create("GasStation", "places/gas-station.svg", triggerWidth: 7));
        Resources.RegisterTemplate(Dispenser, () => Create("FuelDispenser", "places/fuel-dispenser.svg", triggerWidth: 4));
    }

    private static SceneObject Create(string name, string art, float triggerWidth)
    {
        var root = new SceneObject(name);
        root.Transform.LocalPosition = new Vector2(PositionX, 0);
        var sprite = Sprite.Load(art).WithPivot(Vector2.Zero);
        root.Add(new SpriteRenderer { Sprite = sprite, SortingLayer = SortingLayer.Background });
        root.Add(new BoxCollider
        {
            Size = new Vector2(triggerWidth, TriggerHeight), Offset = new Vector2(0, TriggerHeight / 2), IsTrigger = true,
        });
        var station = root.Add(new GasStation
        {
            refuelButtonSprites = [Icons.Fuel, Icons.Charge], audioSource = root.AddSound("Refuel", loop: true), Enabled = false,
        });

        var button = Ui.Row(Ui.Icon(Icons.Fuel, size: Theme.LargeIconSize).Out(out Image icon), Ui.Caption("HoldToRefuel"))
            .Named("Refuel").Padded(Theme.Padding, Theme.WideGap).InInk().OnPanel(Theme.Accent)
            .With(new HoldButton { held = station.SetRefueling });
        var panel = root.AddChild(Ui.InWorld("RefuelPanel", PanelScale, button).Free(PanelPosition).Hidden().Object);
        (station.canvasObject, station.refuelButtonImage) = (panel, icon);
        return root;
    }
}
