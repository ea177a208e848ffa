/*
 * Starts the whole game on profiles whose contents contradict the game, or whose files cannot be
 * written or found, and checks what the player ends up with. Profiles prepares the state, Pilot
 * plays it, and the whileClosed actions of Restart change the files between two runs, when no game
 * is running that could write over them.
 */
using Haulway.Driving;
using Haulway.Foundation;
using Haulway.Vehicles;
using Haulway.Workbench;

namespace Haulway.Tests.Foundation;

/// <summary>Saves that read well and still make no sense, and damage that meets trouble with the disk.</summary>
public sealed class DamagedProfileTests
{
    private const int Gravel = 3;

    [Fact]
    public void A_load_on_a_parked_truck_does_not_come_along_unseen()
    {
        using var game = Pilot.Start(Profiles.InGarage(rig: new RigChoice("Kestor"), edit: player =>
        {
            // The added record belongs to a truck other than the one being driven. Index 1 below
            // reaches it because the profile starts with one truck.
            player.savedVehicles.Add(VehicleSave.OfNew(GameData.instance.FindVehicle(0)!));
            player.savedVehicles[1].loadedCargo = new LoadedLooseCargo { id = Gravel, amount = 4, mass = 4 };
        }));

        game.WaitForText(Localization.GetString("SaveRepaired")).Tap("PopupDialog/Accept")
            .BrowseTo("Dorrin").LeaveGarage().ReadMessages().StartAnyRoad(new Random(0));

        Assert.Equal(("Dorrin", 0), (Game.vehicleData!.Name, Game.currentCargoAmount));
    }

    [Theory]
    [InlineData("Coal", 9000)]
    [InlineData("Bricks", 9000)]
    [InlineData("Bricks", 0.4f)]
    [InlineData("Diesel", 1e-9f)]
    public void A_load_is_worth_what_the_body_holds_and_an_empty_one_does_not_shut_the_yard(string cargo, float claimed)
    {
        // The claimed amounts go far beyond a body, or down to almost nothing, so the amount in
        // the record cannot simply be believed.
        using var game = Pilot.Start(Profiles.InUnloadingYard(cargo, amount: claimed));

        Assert.Equal((Game.currentCargoAmount, Game.currentLoadMass), (Game.loadedCargoAmount, Game.loadedCargoMass));
        // Accept can be tapped exactly when the body is empty; otherwise a load too small to show
        // would leave the player stuck in the yard.
        Assert.Equal(Game.currentCargoAmount == 0, game.CanTap("Accept"));
    }

    [Fact]
    public void The_previous_save_is_not_lost_when_it_is_needed_while_nothing_can_be_written()
    {
        using var game = Pilot.Start(Profiles.InGarage(money: 7777));
        var draft = AtomicFile.DraftOf(SaveFile.path);

        // The wait outlasts the one-second save delay, so a previous save exists. A directory with
        // the draft's name then makes writes fail during the next run.
        game.Wait(1.1).Restart(whileClosed: () =>
        {
            File.WriteAllText(SaveFile.path, "garbage");
            Directory.CreateDirectory(draft);
        });
        game.Wait(2).Restart(whileClosed: () => Directory.Delete(draft)).Wait(1.1);

        Assert.Equal(7777, game.Money);
        // Two starts met the damage, yet one copy of the garbage may exist, hence Assert.Single.
        Assert.Equal("garbage", File.ReadAllText(Assert.Single(Directory.GetFiles(game.DataFolder, "Save.unreadable*"))));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_missing_save_gives_way_to_the_previous_one_only_if_a_write_was_cut_short(bool isDraftLeft)
    {
        using var game = Pilot.Start(Profiles.InGarage(money: 7777));

        // A draft left beside the missing save marks a write that was cut short, so the previous
        // save is used. Without a draft the save counts as removed, and no player is loaded.
        game.Wait(1.1).Restart(whileClosed: () =>
            File.Move(SaveFile.path, isDraftLeft ? AtomicFile.DraftOf(SaveFile.path) : SaveFile.path + ".taken"));

        Assert.Equal(isDraftLeft, Player.exists);
    }
}
