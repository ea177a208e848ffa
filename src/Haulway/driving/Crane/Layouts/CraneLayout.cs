/*
 * Builds the crane's object tree from its definition and returns the site that holds it. Create
 * sets the trolley and the grab at the same x, then joins them with two sliders on the trolley:
 * Bridge ties it to the world and Hoist hangs the grab from it. Dress adds the pictures, and Hud
 * the buttons, which feed the "Crane" input actions that CraneController reads. The controller
 * comes last, since it is handed the joints, colliders, sounds and controls made before it.
 */
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Physics;
using Haulway.Engine.UI;
using Haulway.Foundation;
using Haulway.Vehicles;
using static Haulway.Driving.PlaceParts;

namespace Haulway.Driving;

/// <summary>The gantry crane, with its trolley, its grab and its controls.</summary>
internal static class CraneLayout
{
    private const float ButtonSize = 72;
    private const float GrabButtonSize = 128;

    // From the underside of the grab's beam up to the sheave that the ropes run round.
    private const float SheaveHeight = 0.54f;

    private static readonly Vector2 FarJawOffset = new(0.05f, 0.02f);
    private static readonly Color FarJawShade = new(0.6f, 0.62f, 0.68f);

    public static SceneObject Create(string name)
    {
        var crane = Read<CraneDefinition>("crane");
        // The left end of the travel is counted from the rig's tail, the right end from the
        // world's origin. Bridge and trolleyTravel must get the same two ends, or CanReach would
        // judge by a range that the trolley does not have.
        var tail = Yard.RigTailX();
        var site = Site(name, crane);
        var start = tail + crane.startX;

        var grab = site.AddChild(new SceneObject("Grab") { Layer = RoadLayers.CargoBlock })
            .At(new Vector2(start, crane.grabStartHeight));
        var trolley = site.AddChild("Trolley").At(new Vector2(start, crane.railHeight));
        trolley.Add(new Rigidbody { Mass = crane.trolleyMass, FixedRotation = true });
        var grabBody = grab.Add(new Rigidbody { Mass = crane.grabMass, FixedRotation = true, CenterOfMass = Vector2.Zero });

        // The beam and the tines are objects of their own because each needs its own layer:
        // FindWayDown tests them against different obstacles, and the controller switches the
        // tines off alone while the grab rises.
        var head = grab.AddChild(new SceneObject("Head") { Layer = RoadLayers.GrabHead }).AddBox(crane.head);
        var tines = grab.AddChild(new SceneObject("Tines") { Layer = RoadLayers.GrabTines }).AddBox(crane.tines);
        var jaws = Dress(trolley, grab);
        // The icon has no sprite yet; the controller's ShowActive puts in the crane or the
        // vehicle.
        var switchButton = Ui.HudButton("CraneSwitch", null, Ui.Icon(null, size: Theme.LargeIconSize).Out(out Image switchImage))
            .Square(ButtonSize).Out(out Button button);
        site.AddChild(Hud(switchButton, out var controls, out var boardToggle).Object);
        // It must sit on the grab, after the grab's Rigidbody, which it requires from its own
        // object. It starts disabled, so the player begins with the truck and the flatbeds' cargo
        // is not unfixed.
        var controller = grab.Add(new CraneController
        {
            Enabled = false,
            bridgeSlider = trolley.Add(Bridge(crane, tail)),
            hoistSlider = trolley.Add(Hoist(crane, grabBody)),
            trolleyTravel = new Vector2(tail + crane.minX, crane.maxX),
            head = head,
            tines = tines,
            jaws = jaws,
            boxCollider = grab.AddBox(crane.reach, isTrigger: true),
            motorAudioSource = trolley.AddSound("CraneMotor", loop: true),
            grabAudioSource = grab.AddSound("CraneGrab"),
            controlsObject = controls,
            boardToggle = boardToggle,
            toggleImage = switchImage,
            craneSprite = Icons.Crane,
            vehicleSprite = Icons.BodyFlatbed,
        });
        button.Clicked += controller.ActiveToggleButton_Click;
        return site;
    }

    /// <summary>
    /// With no connected body the joint holds the trolley to the world, and its value runs against
    /// x, so the limits are negated and swapped. A travel from -3 to 12 becomes limits of -12 and
    /// 3.
    /// </summary>
    private static SliderJoint Bridge(CraneDefinition crane, float rigTailX) => new()
    {
        ConnectedAnchor = new Vector2(0, crane.railHeight),
        Limits = new JointLimits(-crane.maxX, -(rigTailX + crane.minX)),
        UseLimits = true,
        Motor = new JointMotor(0, crane.bridgeForce),
        UseMotor = true,
    };

    /// <summary>
    /// The limits are the grab's height relative to the trolley: with the rail at 6 and heights
    /// from 1 to 5 they are -5 and -1. The force given here is the full one, which the controller
    /// reads once and cuts down while paying out.
    /// </summary>
    private static SliderJoint Hoist(CraneDefinition crane, Rigidbody grab) => new()
    {
        ConnectedBody = grab,
        Axis = Vector2.UnitY,
        Limits = new JointLimits(crane.grabMinHeight - crane.railHeight, crane.grabMaxHeight - crane.railHeight),
        UseLimits = true,
        Motor = new JointMotor(0, crane.hoistForce),
        UseMotor = true,
    };

    /// <returns>The jaws.</returns>
    private static Transform[] Dress(SceneObject trolley, SceneObject grab)
    {
        var ropes = trolley.AddDrawing(Art("crane-rope"), null, BodyOrder.Ram);
        // The sheave is the grab's child, so the rope's end follows the grab. With the trolley at
        // 6 and the grab at 2, the picture is drawn 3.46 long.
        trolley.Add(new CraneRope { picture = ropes, grab = grab.AddChild("Sheave").At(new Vector2(0, SheaveHeight)).Transform });
        trolley.AddDrawing(Art("crane-trolley"), null, BodyOrder.PlaceFront);

        var farJaw = grab.AddChild("FarJaw").At(FarJawOffset).AddDrawing(Art("crane-jaw"), null, BodyOrder.Stream);
        farJaw.Color = FarJawShade;
        var nearJaw = grab.AddChild("NearJaw").AddDrawing(Art("crane-jaw"), null, BodyOrder.Fittings);
        grab.AddDrawing(Art("crane-grab"), null, BodyOrder.PlaceFront);
        // Grab moves the jaws by equal steps up and down, so an offset survives closing and
        // opening, but it sets their scale outright, so they must start at a scale of 1.
        return [nearJaw.Transform, farJaw.Transform];
    }

    /// <summary>
    /// Only what lies in the controls box is hidden while the truck is driven. The switch stays
    /// outside it, or there would be no way back to the crane, and so does the board toggle, which
    /// the controller shows just when the crane is off.
    /// </summary>
    private static Element Hud(Element switchButton, out SceneObject controls, out Toggle boardToggle)
    {
        var closed = Ui.Box("Closed", Ui.Icon(Icons.TailBoard, size: Theme.LargeIconSize).At(Anchor.Center)).Filling();
        var open = Ui.Box("Open", Ui.Icon(Icons.TailBoard, Theme.Ink, Theme.LargeIconSize).At(Anchor.Center)).Filling();
        var board = Ui.Toggle("TailBoard", out boardToggle, closed.OnPanel(Theme.Panel), open.OnPanel(Theme.Accent));
        return Ui.Screen("CraneHud", UiLayer.Hud, Ui.SafeArea(
            Ui.Row(board.Sized(ButtonSize, ButtonSize), switchButton).At(Anchor.Right, y: ButtonSize),
            Ui.Box("CraneControls", ArrowPad().At(Anchor.BottomLeft), GrabButton().At(Anchor.BottomRight))
                .Filling().Out(out controls)));
    }

    private static Element ArrowPad() => Ui.Column(
        Arrow("CraneUp", Icons.Up).Aligned(Align.Center),
        Ui.Row(Arrow("CraneLeft", Icons.Left), Arrow("CraneDown", Icons.Down), Arrow("CraneRight", Icons.Right)));

    private static Element Arrow(string name, Sprite icon) =>
        HeldButton(name, "Move", Ui.Icon(icon, size: Theme.LargeIconSize), ButtonSize);

    private static Element GrabButton() => HeldButton("CraneGrab", "Grab", Ui.Icon(Icons.Grab, size: ButtonSize), GrabButtonSize);

    private static Element HeldButton(string name, string action, Element icon, float size)
    {
        var (path, face) = ($"Screen/{name}", new Control());
        // The path must match a binding of the action, since CraneButton sends its 1 and 0 there
        // and the hint is looked up by it. CraneButton has to be added before the face: the first
        // listener alone hears a press, and it passes the press on.
        return Ui.Box(name, icon.At(Anchor.Center)).Sized(size, size).OnPanel(Theme.Panel)
            .Hinted(GameData.instance.inputActions.Map("Crane").Action(action).BindingsLike(path))
            .With(new CraneButton { ControlPath = path, face = face }).With(face);
    }
}
