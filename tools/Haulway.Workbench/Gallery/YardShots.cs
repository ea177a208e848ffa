using Haulway.Driving;
using Haulway.Engine;
using Haulway.Foundation;

namespace Haulway.Workbench;

/// <summary>Every loading and unloading place, in the middle of its work.</summary>
public sealed class YardShots : IShotList
{
    private static readonly RigChoice Semi = new("Aurok", "Ridgeway");

    public IEnumerable<Shot> Shots =>
    [
        new("yard-arrival", Profiles.InLoadingYard("Coal")),
        new("yard-tutorial", Profiles.InLoadingYard("Bricks", edit: player => player.isGameLoadingTutorialCompleted = false),
            game => game.WaitUntil(() => Scenes.Find<Tutorial>()?.isWaitingForTap == true)),
        new("yard-hopper", Profiles.InLoadingYard("Gravel"), Loading(tonnes: 4)),
        new("yard-hopper-semi", Profiles.InLoadingYard("Grain", Semi), Loading(tonnes: 20)),
        new("yard-silo", Profiles.InLoadingYard("Cement", new RigChoice("Kestor")), Loading(tonnes: 5)),
        new("yard-filler", Profiles.InLoadingYard("Diesel"), Loading(tonnes: 3)),
        new("yard-pit", Profiles.InUnloadingYard("BuildingSand"), Unloading(seconds: 7)),
        new("yard-pit-semi", Profiles.InUnloadingYard("Coal", Semi), Unloading(seconds: 9)),
        new("yard-drain", Profiles.InUnloadingYard("Milk"), Unloading(seconds: 3)),
        new("yard-crane-loading", Profiles.InLoadingYard("Bricks"), CarryOntoBed),
        new("yard-crane-unloading", Profiles.InUnloadingYard("Logs", new RigChoice("Kestor"), amount: 10), CarryOntoBelt),
        new("yard-paver", Profiles.InUnloadingYard("HotAsphalt"), Unloading(seconds: 0.2)),
        new("yard-gate", Profiles.InLoadingYard("Furniture"), game => game.LoadCargo(4).StopAt(-7)),
    ];

    private static Action<Pilot> Loading(float tonnes) => game =>
        game.StartLoading(YardWork.CargoBodies[^1]).WaitUntil(() => Game.currentCargoAmount > tonnes, seconds: 60);

    private static Action<Pilot> Unloading(double seconds) => game => game.StartUnloading(YardWork.CargoBodies[^1]).Wait(seconds);

    private static void CarryOntoBed(Pilot game)
    {
        game.LoadCargo(3).Tap("CraneSwitch");
        game.PickUp(game.WaitForStack()!, 2).MoveTrolley(Game.craneController!.Transform.Position.X + 1.6f).MoveGrab(4.4f);
    }

    private static void CarryOntoBelt(Pilot game)
    {
        game.Tap("CraneSwitch").PutOnBelt(CraneWork.TopPiece!);
        game.PutOnBelt(CraneWork.TopPiece!).MoveGrab(3.6f);
    }
}
