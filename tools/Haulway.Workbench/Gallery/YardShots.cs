/*
 * Lists yard scenes, each a profile that puts a rig in a loading or unloading yard, with an
 * optional action that plays on to the moment wanted. Small factories return those actions as
 * delegates, and + chains them from left to right, so the view is turned before the work starts.
 * The crane and tailgate scenes need exact positions and have methods of their own.
 */
using System.Numerics;
using Haulway.Driving;
using Haulway.Engine;

namespace Haulway.Workbench;

/// <summary>Every loading and unloading place, in the middle of its work.</summary>
public sealed class YardShots : IShotList
{
    private static readonly RigChoice Semi = new("Aurok", "Ridgeway");
    private static readonly RigChoice Starter = new("Dorrin", "Tolly");

    public IEnumerable<Shot> Shots =>
    [
        new("yard-arrival", Profiles.InLoadingYard("Coal")),
        new("yard-arrival-trailer", Profiles.InUnloadingYard("Bricks", new RigChoice("Grondar", "Harrow"), amount: 10)),
        new("yard-crane", Profiles.InLoadingYard("Bricks"), game => game.Tap("CraneSwitch")),
        new("yard-hopper", Profiles.InLoadingYard("Gravel"), Loading(tonnes: 4)),
        new("yard-filler", Profiles.InLoadingYard("Diesel"), Loading(tonnes: 3)),
        new("yard-pit", Profiles.InUnloadingYard("BuildingSand"), LookingBack(0.1f) + Unloading(seconds: 6)),
        new("yard-drain", Profiles.InUnloadingYard("Milk"), LookingBack(0.25f) + Unloading(seconds: 3)),
        new("yard-paver", Profiles.InUnloadingYard("HotAsphalt"), LookingBack(0.25f) + Unloading(seconds: 0)),
        new("yard-hopper-trailer", Profiles.InLoadingYard("Gravel", Starter)),
        new("yard-silo-trailer", Profiles.InLoadingYard("Cement", Starter)),
        new("yard-filler-trailer", Profiles.InLoadingYard("Milk", Starter)),
        new("yard-crane-trailer", Profiles.InLoadingYard("Bricks", Starter)),
        new("yard-pit-trailer", Profiles.InUnloadingYard("Gravel", Starter, amount: 2.4f)),
        new("yard-pit-both-tailgates", Profiles.InUnloadingYard("Gravel", Starter, amount: 2.4f), BothTailgatesOverThePit),
        new("yard-drain-trailer", Profiles.InUnloadingYard("Milk", Starter, amount: 1.2f)),
        new("yard-paver-trailer", Profiles.InUnloadingYard("HotAsphalt", Starter, amount: 2)),
        .. Scenery.Select(shot => shot with { IsScenery = true }),
    ];

    /// <summary>
    /// Shots marks these as scenery when it appends them, so an entry added here needs no flag
    /// itself.
    /// </summary>
    private static Shot[] Scenery =>
    [
        new("yard-hopper-semi", Profiles.InLoadingYard("Grain", Semi), LookingBack(0.3f, zoomOut: 8) + Loading(tonnes: 17)),
        new("yard-silo", Profiles.InLoadingYard("Cement", new RigChoice("Kestor")), Loading(tonnes: 5)),
        new("yard-pit-semi", Profiles.InUnloadingYard("Coal", Semi), LookingBack(0.35f, zoomOut: 20) + Unloading(seconds: 8)),
        new("yard-crane-loading", Profiles.InLoadingYard("Bricks"), CarryOntoBed),
        new("yard-crane-unloading", Profiles.InUnloadingYard("Logs", new RigChoice("Kestor"), amount: 10), CarryOntoBelt),
        new("yard-gate", Profiles.InLoadingYard("Furniture"), game => game.LoadCargo(4).StopAt(-7)),
    ];

    /// <summary>Turns the wheel by so many notches and drags the view towards the tail by a share of the window.</summary>
    private static Action<Pilot> LookingBack(float share, int zoomOut = 0) => game =>
    {
        // Points count from the lower left, so a 1000 by 800 window gives (400, 600). A share of
        // 0.35 drags to 0.75 of the width; one above 0.6 would end outside the window.
        var sky = Viewport.Size * new Vector2(0.4f, 0.75f);
        // A positive notch turns away from the player, hence the minus sign. With zoomOut at 0 the
        // wheel stays still.
        game.MoveMouse(sky).Wheel(-zoomOut).Wait(1).Drag(sky, sky + new Vector2(share * Viewport.Size.X, 0));
    };

    /// <summary>
    /// Works on the last body, which is the trailer when the rig has one. The wait ends at the
    /// first amount above the given tonnes, not at exactly that figure.
    /// </summary>
    private static Action<Pilot> Loading(float tonnes) => game =>
        game.StartLoading(YardWork.CargoBodies[^1]).WaitUntil(() => Game.currentCargoAmount > tonnes, seconds: 60);

    /// <summary>
    /// Stops by time rather than by amount, so 0 seconds adds no wait once unloading has started.
    /// </summary>
    private static Action<Pilot> Unloading(double seconds) => game => game.StartUnloading(YardWork.CargoBodies[^1]).Wait(seconds);

    /// <summary>The truck emptied, and the trailer's tailgate just over the near end: a toggle over each body.</summary>
    private static void BothTailgatesOverThePit(Pilot game)
    {
        // Needs a rig with two bodies, truck first, both of them tippers; any other rig fails here
        // on the index or the cast.
        var (truck, trailer) = ((TipperEquipment)YardWork.CargoBodies[0], (TipperEquipment)YardWork.CargoBodies[1]);
        var pit = Scenes.Find<LooseCargoUnloading>()!.collider.Bounds;
        // The drop point goes in as a function because it moves with the truck, while the pit's
        // bounds are read once.
        game.LineUp(() => truck.cargoDropPoint.X, pit.Center.X).Tap("Unload").WaitUntil(() => truck.cargoAmount == 0, 60);
        game.LineUp(() => trailer.cargoDropPoint.X, pit.XMin + 0.3f).Wait(1);
    }

    private static void CarryOntoBed(Pilot game)
    {
        game.LoadCargo(3).Tap("CraneSwitch");
        // The crane's position is read only after PickUp returns, because C# evaluates a chain
        // from left to right.
        game.PickUp(game.WaitForStack()!, 2).MoveTrolley(Game.craneController!.Transform.Position.X + 1.6f).MoveGrab(4.4f);
    }

    private static void CarryOntoBelt(Pilot game)
    {
        game.Tap("CraneSwitch").PutOnBelt(CraneWork.TopPiece!);
        // TopPiece is read again here, after the first piece has gone to the belt, so that the
        // second call takes the piece that is then on top.
        game.PutOnBelt(CraneWork.TopPiece!).MoveGrab(3.6f);
    }
}
