/*
 * Builds the scene objects of tippers, tanks, flatbeds and fifth wheels from a rig's definition.
 * Create picks the builder by type. The three cargo bodies start from Bed, which makes the floor,
 * the art and the rigid body; the builder then adds boards, hatches and loads through the
 * extension methods, and adds the Equipment component last, since it is handed the joints,
 * renderers and loads made before it. In a cargo body's own space x = 0 is the middle of its width
 * and y = 0 is the top of its floor.
 */
using System.Numerics;
using Haulway.Engine;
using Haulway.Engine.Graphics;
using Haulway.Engine.Physics;
using Haulway.Vehicles;

namespace Haulway.Driving;

/// <summary>Builds the bodies that a rig's definition describes, each at its place in the rig's space.</summary>
public static class BodyLayouts
{
    private const float FloorThickness = 0.16f;
    private const float WallThickness = 0.08f;

    // Light enough for the small motors that swing them.
    private const float BoardMass = 0.5f;
    private const float HatchMass = 0.2f;

    // Heavy enough to stay steady between a tractor and a loaded semi-trailer.
    private const float CouplingPartMass = 5;

    // The crane's grab holds a piece rigidly, without letting it swing clear, so a piece lifted while it rubbed on the
    // headboard would take the whole truck up with it.
    private static readonly PhysicsMaterial SmoothWall = new() { Friction = 0.05f };

    /// <param name="paint">The rig's material, which tints the body's paint.</param>
    /// <returns>Null when the rig has no such body.</returns>
    public static SceneObject? Create(RigDefinition rig, EquipmentType type, Material paint) => (type, rig) switch
    {
        (EquipmentType.Tipper, { tipper: { } tipper }) => Tipper(tipper, paint),
        (EquipmentType.Tank, { tank: { } tank }) => Tank(tank, paint),
        (EquipmentType.Flatbed, { flatbed: { } flatbed }) => Flatbed(flatbed, paint),
        (EquipmentType.Coupling, TruckRigDefinition { coupling: { } coupling }) => Coupling(coupling, paint),
        _ => null,
    };

    private static SceneObject Tipper(TipperDefinition tipper, Material paint)
    {
        // Bed and ram are siblings under this root, so the ram does not turn with the bed when it
        // tips.
        var root = new SceneObject("Tipper");
        var bed = root.AddChild(Bed("Bed", tipper, paint, out var side));
        bed.AddHeadboard(tipper);
        // The negative reach makes the tailgate hang from its hinge by the full height of the
        // body.
        var tailgate = bed.AddBoard(
            tipper, tipper.boardHinge, -tipper.height, paint, out var tailgateArt, PhysicsMaterial.Default);
        var heap = bed.AddHeap(tipper);
        // The first side layer is enough for the cutaway to watch, since the equipment fades the
        // layers of the side together.
        AddCutaway(heap.meshRenderer, side[0]);
        // Both anchors name one point, first in the rig's space and then in the bed's. With the
        // mount at (2, 1) and the hinge at (-3, 0), they are (-1, 1) and (-3, 0). Moving the mount
        // must not change the second.
        bed.Add(new TipperEquipment
        {
            anchor = tipper.mount + tipper.hinge,
            connectedAnchor = tipper.hinge,
            boardHingeJoint = tailgate,
            spriteRenderers = [.. side, tailgateArt],
            particles = bed.AddTailgateStream(new Vector2(-tipper.width / 2, 0), heap),
            looseCargo = heap,
        });

        var ram = root.AddChild("Ram").At(tipper.ram.foot);
        var cylinder = ram.AddDrawing(tipper.ram.art, null, BodyOrder.Ram, paint);
        ram.Add(new TipperRam { bed = bed.Transform, head = tipper.ram.head, drawnLength = cylinder.Size.X }).Stretch();
        return root;
    }

    private static SceneObject Tank(TankDefinition tank, Material paint)
    {
        var body = Bed("Tank", tank, paint, out var side);
        // Powder and liquid are made to the tank's full width and height, and this mask trims what
        // is drawn to the tank's outline.
        var mask = body.Add(new SpriteMask { Sprite = Sprite.Load(tank.art, RigArt.Mask).WithPivot(Vector2.Zero) });

        // Not on the body's own layer: the filler has to see, and pour, through the roof.
        body.AddChild(new SceneObject("Shell") { Layer = RoadLayers.Vehicle })
            .AddBox(new Rect(-tank.width / 2, 0, tank.width, tank.height));

        foreach (var hinge in tank.hatches)
            body.AddHatch(tank.hatchArt, hinge, paint);

        // A trigger, so the outlet can be sensed by its tag without anything bumping into it.
        body.AddChild(new SceneObject("Outlet") { Tag = Tags.LiquidDrain }.At(tank.drain))
            .Add(new CircleCollider { Radius = 0.1f, IsTrigger = true });

        // Both kinds of load are made up front, and the powder starts switched off, so at first
        // only the liquid's mesh and collider are in the tank.
        var powder = body.AddHeap(tank, mask);
        powder.Object.SetActive(false);
        var liquid = body.AddLiquid(tank, mask);
        // Each cutaway is put on its load's own object, so it is switched on and off with that
        // load.
        AddCutaway(powder.meshRenderer, side[0], hasSurfaceLine: true);
        AddCutaway(liquid.meshRenderer, side[0], hasSurfaceLine: true);
        body.Add(new TankEquipment
        {
            anchor = tank.mount,
            spriteRenderers = side,
            drainParticles = body.AddDrainStream(tank.drain),
            liquidCargo = liquid,
            looseCargo = powder,
        });
        return body;
    }

    private static SceneObject Flatbed(FlatbedDefinition flatbed, Material paint)
    {
        var bed = Bed("Flatbed", flatbed, paint, out var side);
        bed.AddHeadboard(flatbed).Material = SmoothWall;
        // Set before the equipment is added, because FlatbedEquipment keeps this value as the
        // centre of the empty bed and works out the loaded centre from it.
        bed.Require<Rigidbody>().CenterOfMass = Vector2.Zero;
        // The reach is positive here, so the board stands up from its hinge, unlike a tipper's
        // tailgate.
        var tailBoard = bed.AddBoard(flatbed, flatbed.boardHinge, flatbed.boardHeight, paint, out var tailBoardArt, SmoothWall);
        // The loading area covers the deck between the two boards: a bed 6 wide and 2 high gets x
        // from -3 to 3 and y from 0 to 2.
        bed.Add(new FlatbedEquipment
        {
            anchor = flatbed.mount,
            boardHingeJoint = tailBoard,
            spriteRenderers = [.. side, tailBoardArt],
            loadingArea = new Rect(-flatbed.width / 2, 0, flatbed.width, flatbed.height),
        });
        return bed;
    }

    private static SceneObject Coupling(CouplingDefinition coupling, Material paint)
    {
        // This base is what is returned, but the CouplingEquipment sits on the plate below it.
        // That nesting matters: the equipment welds its parent's rigid body to the chassis and
        // looks among its parents for the hinge to release.
        var mounting = new SceneObject("Coupling").At(coupling.mount);
        mounting.Add(new Rigidbody { Mass = CouplingPartMass });
        mounting.AddDrawing(coupling.art, RigArt.CouplingBase, BodyOrder.Inside, paint);

        var plate = mounting.AddChild("Plate");
        mounting.Add(new HingeJoint { ConnectedBody = plate.Add(new Rigidbody { Mass = CouplingPartMass }), UseLimits = true });
        plate.AddDrawing(coupling.art, RigArt.CouplingPlate, BodyOrder.Side, paint);
        // On the plate and not on the base, so that a hitched semi-trailer can rock once the
        // hinge's limits are lifted.
        var kingpinLock = plate.Add(new FixedJoint { Enabled = false });
        plate.Add(new CouplingEquipment { anchor = coupling.mount, trailerJoint = kingpinLock });
        return mounting;
    }

    /// <summary>What every cargo body has: a floor, a far wall behind the cargo and a near side in front of it.</summary>
    private static SceneObject Bed(string name, BodyDefinition body, Material paint, out SpriteRenderer[] side)
    {
        var bed = new SceneObject(name) { Tag = Tags.Equipment, Layer = RoadLayers.Equipment }.At(body.mount);
        // FlatbedEquipment requires this rigid body when it is created, and the hinges of boards
        // and hatches are joints on the same object.
        bed.Add<Rigidbody>();
        // Lies wholly below y = 0, so cargo rests at y = 0 whatever the thickness. A body 6 wide
        // gets a floor from x = -3 to 3 and y = -0.16 to 0.
        bed.AddBox(new Rect(-body.width / 2, -FloorThickness, body.width, FloorThickness));
        bed.AddDrawing(body.art, RigArt.Inside, BodyOrder.Inside, paint);
        // Each layer is drawn one order above the last. The cutaway's order is Side + 2, so there
        // is room for two layers beneath it; a third would share its order.
        side = [.. RigArt.SideLayers.Select((layer, i) => bed.AddDrawing(body.art, layer, BodyOrder.Side + i, paint))];
        return bed;
    }

    /// <summary>
    /// Stands just beyond the right-hand end of the floor, so it takes nothing from the deck's
    /// width.
    /// </summary>
    private static BoxCollider AddHeadboard(this SceneObject bed, BodyDefinition body) =>
        bed.AddBox(new Rect(body.width / 2, 0, WallThickness, body.height));

    /// <param name="reach">How far the board stands above its hinge, or, when negative, hangs below it.</param>
    private static HingeJoint AddBoard(
        this SceneObject bed, BodyDefinition body, Vector2 hinge, float reach, Material paint, out SpriteRenderer art,
        PhysicsMaterial face)
    {
        // The board stays at the bed's origin, which is why its collider is placed by the hinge
        // and why both anchors of the joint below are the same.
        var board = bed.AddChild(new SceneObject("Board") { Layer = RoadLayers.Equipment });
        var rigidbody = board.Add(new Rigidbody { Mass = BoardMass });
        // Half the reach puts the box's middle between the hinge and the far edge. A hinge at y =
        // 1.5 with a reach of -1.5 gives a middle of 0.75 and a height of 1.5, so the board covers
        // y = 0 to 1.5.
        board.AddBox(Rect.FromCenter(hinge + new Vector2(0, reach / 2), new Vector2(WallThickness, MathF.Abs(reach))))
            .Material = face;
        art = board.AddDrawing(body.art, RigArt.Board, BodyOrder.Fittings, paint);
        // The joint belongs to the bed, with the board as its connected body. Its limits are on
        // but given no range here; the flatbed widens them when its board is to open.
        return bed.Add(new HingeJoint { ConnectedBody = rigidbody, Anchor = hinge, ConnectedAnchor = hinge, UseLimits = true });
    }

    private static void AddHatch(this SceneObject tank, string art, Vector2 hinge, Material paint)
    {
        // Unlike a board, the lid's object is placed at the hinge itself, so the joint below names
        // an anchor only on the tank's side.
        var lid = tank.AddChild("Hatch").At(hinge);
        lid.AddDrawing(art, null, BodyOrder.Fittings, paint);
        var rigidbody = lid.Add(new Rigidbody { Mass = HatchMass });
        tank.Add(new HingeJoint { ConnectedBody = rigidbody, Anchor = hinge, UseLimits = true, UseMotor = true });
    }

    /// <summary>
    /// A tipper passes no mask, so its heap is drawn whole; a tank passes its outline.
    /// </summary>
    private static LooseCargoBehaviour AddHeap(this SceneObject bed, BodyDefinition body, SpriteMask? mask = null)
    {
        var heap = bed.AddLoad("Heap", mask, out var meshRenderer);
        return heap.Add(new LooseCargoBehaviour(body.width, body.height)
        {
            meshRenderer = meshRenderer,
            edgeCollider = heap.Add<EdgeCollider>(),
        });
    }

    private static LiquidCargoBehaviour AddLiquid(this SceneObject tank, BodyDefinition body, SpriteMask mask)
    {
        var liquid = tank.AddLoad("Liquid", mask, out var meshRenderer);
        return liquid.Add(new LiquidCargoBehaviour(body.width, body.height)
        {
            meshRenderer = meshRenderer,
            collider = liquid.Add<BoxCollider>(),
        });
    }

    /// <summary>
    /// Shares the load's mask, so the second drawing is trimmed to the same outline, and sorts in
    /// front of the side that would otherwise cover it.
    /// </summary>
    private static void AddCutaway(MeshRenderer load, SpriteRenderer side, bool hasSurfaceLine = false) => load.Object.Add(
        new CargoCutaway(load, side) { hasSurfaceLine = hasSurfaceLine, Mask = load.Mask, SortingOrder = BodyOrder.Cutaway });

    /// <summary>
    /// Hands the renderer back because the heap and the liquid are each given it when they are
    /// constructed, on this same object.
    /// </summary>
    private static SceneObject AddLoad(this SceneObject bed, string name, SpriteMask? mask, out MeshRenderer meshRenderer)
    {
        var load = bed.AddChild(new SceneObject(name) { Tag = Tags.Cargo, Layer = RoadLayers.Cargo });
        meshRenderer = load.Add(new MeshRenderer { Mask = mask, SortingOrder = BodyOrder.Cargo });
        return load;
    }
}
