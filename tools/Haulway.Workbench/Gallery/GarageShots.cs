/*
 * Reaches the garage's screens and the settings by tapping controls by name, starting from garage
 * profiles that differ in money, rig and body. The order of the taps is the route, so a renamed or
 * moved control breaks the shots that pass through it. Both series of parts share EveryCategory,
 * which finds out for itself what the truck at hand offers.
 */
using Haulway.Driving;
using Haulway.Garage;

namespace Haulway.Workbench;

/// <summary>Every screen of the garage, and the settings.</summary>
public sealed class GarageShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("garage", Profiles.InGarage()),
        new("garage-shop", Profiles.InGarage(), game => game.Tap("Left").Tap("Left").Tap("Left").Wait(1)),
        new("garage-electric", Profiles.InGarage(rig: new("Voltine"))),
        new("garage-tracked", Profiles.InGarage(rig: new("Tundrik") { Body = EquipmentType.Flatbed })),
        new("garage-body", Profiles.InGarage(), game => game.Tap("Equipment").Tap("Left")),
        new("garage-parts", Profiles.InGarage(money: 5000), game =>
            game.Tap("Upgrade").Tap("Transmission").TapInRow(1, "Buy").Accept()),
        new("garage-parts-diesel", Profiles.InGarage()) { Series = EveryCategory },
        new("garage-parts-electric", Profiles.InGarage(rig: new("Voltine"))) { Series = EveryCategory },
        new("garage-paint", Profiles.InGarage(), game => game.Tap("Paint").Slide("Red", 10).Slide("Green", 60).Slide("Blue", 70)),
        new("garage-no-trailer", Profiles.InGarage(), game => game.Accept()),
        new("garage-trailer-shop", Profiles.InGarage(), game => game.Accept().Tap("Left")),
        new("garage-trailer", Profiles.InGarage(rig: new(Trailer: "Drover")), game => game.Accept().Tap("Right")),
        new("garage-trailer-body", Profiles.InGarage(rig: new("Aurok", "Ridgeway")), game =>
            game.Accept().Tap("Right").Tap("Equipment").Tap("Right")),
        new("garage-trailer-paint", Profiles.InGarage(rig: new(Trailer: "Drover")), game =>
            game.Accept().Tap("Right").Tap("Paint")),
        new("garage-trailer-misfit", Profiles.InGarage(money: 50000), game =>
            game.Accept().Tap("Left").Tap("Buy").Accept().Accept()),
        new("garage-fifth-wheel", Profiles.InGarage(rig: new("Aurok")), game => game.Tap("Equipment")),
        new("settings", Profiles.InGarage(), game => game.Tap("Settings").Tap("Vibration")),
    ];

    private static IEnumerable<string> EveryCategory(Pilot game)
    {
        game.Tap("Upgrade");
        // The names of the enum serve as names of controls, so the two must agree. A category that
        // cannot be tapped is left out, which lets one method serve both diesel and electric
        // trucks. The filter is lazy: it must run after the tap on Upgrade, and it does, asking
        // about each category only when its turn comes.
        foreach (var category in Enum.GetNames<VehicleUpgrade.Category>().Where(game.CanTap))
        {
            game.Tap(category);
            // The picture is taken while the method is paused here, so the category has to be open
            // by now.
            yield return category;
        }
    }
}
