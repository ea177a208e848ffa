/*
 * Holds the save format fixed and checks that old and damaged profiles are read correctly. The
 * tests work on SaveJson and Player directly, with the catalogue loaded by the base class but
 * without a running game. Several of them set Player.instance or other static state, such as the
 * current culture and the content folder, and those two are put back before the test goes on to
 * other work.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Haulway.Driving;
using Haulway.Engine;
using Haulway.Engine.Content;
using Haulway.Foundation;
using Haulway.Vehicles;

namespace Haulway.Tests.Foundation;

public sealed class SaveFormatTests : CatalogueTest
{
    [Fact]
    public void The_keys_their_order_and_their_nesting_are_the_file_format()
    {
        var player = new Player
        {
            savedVehicles = [VehicleSave.OfNew(Catalogue.vehicles[0])],
            savedTrailers = [new(Catalogue.trailers[0])],
        };
        // One record with a solid load is enough to show how vectors, rotations and the unused
        // cargo slots are written.
        player.savedTrailers[0].loadedCargo =
            new LoadedSolidCargo { id = 17, positions = [Vector3.UnitX], rotations = [Quaternion.Identity] };

        // The bytes are UTF-8 text wrapped twice in Base64, so two decodings lead to the JSON.
        var json = JsonNode.Parse(Decode(Decode(Encoding.UTF8.GetString(player.ToBytes()))))!;

        // Keys are joined in the order of the file. Renaming, adding or moving a saved field
        // therefore breaks this test, even where reading would still work.
        Assert.Equal(
            "isGarageTutorialCompleted isMapTutorialCompleted isGameCommonTutorialCompleted isGameLoadingTutorialCompleted "
            + "productionSystemTutorialStage secureMoney savedVehicles savedTrailers lastVehicleId lastTrailerId companyIndex "
            + "inCity creationTicks lastSaveTicks lastMapUpdateTicks lastOffroadTasksCreationTicks "
            + "lastCargoTasksCreationTicks playedTimeTicks lastAdRefuelTicks lastDailyBonusTicks dailyBonusLevel worldState "
            + "language volume isVibrationEnabled isGearShiftButtonsInverted keepPedalValues gameVersion privacyPolicyVersion "
            + "isSentReview isConnectedToGooglePlayGames targetFrameRateIndex deliveredCargoAmount traveledDistance "
            + "completedCargoTasksCount repairedRoadsCount isInterstitialAdEnabled noAds fourthAnniversarySave moneyString "
            + "earnedMoney achievementCounter",
            KeysOf(json));
        Assert.Equal(
            "id fuel health mileage bodyColor glassColor engineIndex transmissionIndex gearboxIndex fuelTankIndex tiresIndex "
            + "ownedEngineNames ownedTransmissionNames ownedGearboxNames ownedFuelTankNames ownedTiresNames equipmentIndex "
            + "loadedLooseCargo loadedSolidCargo loadedLiquidCargo",
            KeysOf(json["savedVehicles"]![0]));
        Assert.Equal("_productionCompanyStates _freightCompanyState _roadStates _lastUpdateTicks", KeysOf(json["worldState"]));
        Assert.Equal("_isAnnounced _startTimeTicks _isLocationsCompleted", KeysOf(json["fourthAnniversarySave"]));
        Assert.Equal(
            "cargoTons earnedMoney asphaltTotalDistance offroadTotalDistance completedCargoTasksCount",
            KeysOf(json["achievementCounter"]));
        var paint = Catalogue.trailers[0].defaultBodyColor;
        // The three cargo slots are written even though one is in use; the other two carry zeros.
        // Each continuation starts with a space that TrimStart removes, because a raw string
        // cannot begin with a quote right after its opening quotes.
        Assert.Equal(
            $$"""{"id":0,"equipmentIndex":0,"bodyColor":{"r":{{paint.R}},"g":{{paint.G}},"b":{{paint.B}},"a":255},"""
            + """ "loadedLooseCargo":{"id":0,"amount":0,"mass":0,"vertices":[]},""".TrimStart()
            + """ "loadedSolidCargo":{"id":17,"amount":0,"mass":0,"positions":[{"x":1,"y":0,"z":0}],""".TrimStart()
            + """ "rotations":[{"x":0,"y":0,"z":0,"w":1}],"isBoardOpened":false},""".TrimStart()
            + """ "loadedLiquidCargo":{"id":0,"amount":0,"mass":0,"height":0}}""".TrimStart(),
            json["savedTrailers"]![0]!.ToJsonString());

        static string Decode(string text) => Encoding.UTF8.GetString(Convert.FromBase64String(text));
        static string KeysOf(JsonNode? record) => string.Join(" ", record!.AsObject().Select(entry => entry.Key));
    }

    [Fact]
    public void A_missing_key_keeps_its_default_an_unknown_one_is_skipped_and_numbers_ignore_the_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        // This culture writes a comma in decimals, so a number formatted with the current culture
        // would come out as 0,25 and break the JSON.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        try
        {
            var player = SaveJson.Read<Player>("""{"volume":0.25,"fromTheFuture":{"a":[1]},"savedTrailers":null}""");
            // JSON has no NaN, and the value has to be written as 0 for the file to stay readable.
            player.traveledDistance = float.NaN;

            // The volume comes from the text, -1 and true are defaults of keys that are absent,
            // and a null list turns into an empty one.
            Assert.Equal((0.25f, -1, true, 0), (player.volume, player.lastTrailerId, player.inCity, player.savedTrailers.Count));
            Assert.Matches("\"volume\":0.25,.*\"traveledDistance\":0,", SaveJson.Write(player));
        }
        finally
        {
            // Restored even when an assertion fails, so that later code on this thread does not
            // format with commas.
            CultureInfo.CurrentCulture = culture;
        }
    }

    // Each letter is one migration that left its mark, in the order they run.
    [Theory]
    [InlineData("1.0.0", "TOCMmPpLG")]
    [InlineData("1.0.8", "CMmPpLG")]
    [InlineData("1.1", "MmPpLG")]
    [InlineData("1.1.1", "mPpLG")]
    [InlineData("1.3.2", "pLG")]
    [InlineData("1.3.2.1", "LG")]
    [InlineData("1.7", "G")]
    [InlineData("1.7.1rr", "SG")]
    [InlineData("1.7.1.0", "G")]
    [InlineData("1.11.0", "")]
    [InlineData("1.12.0", "")]
    public void An_old_profile_is_migrated_by_every_step_that_came_after_it(string version, string steps)
    {
        var truck = Catalogue.vehicles[0];
        // This must precede the reading, which looks records up in the catalogue: id 15 has to be
        // known by then.
        SellTheTruckThatLostATransmission();
        // The values are chosen so that no mark below holds until its step has run; the rows
        // without letters prove it. The three dollar signs let single and double braces stand as
        // JSON text and leave triple ones for the inserted values.
        var player = Player.instance = SaveJson.Read<Player>($$$"""
            {
              "gameVersion": "{{{version}}}", "language": 1, "secureMoney": 7, "moneyString": "4200",
              "lastCargoTasksCreationTicks": 5, "isGameCommonTutorialCompleted": true, "isMapTutorialCompleted": true,
              "achievementCounter": {
                "cargoTons": 12.5, "asphaltTotalDistance": 3, "offroadTotalDistance": 4, "completedCargoTasksCount": 2},
              "savedVehicles": [
                {"id": 0, "equipmentIndex": {{{Array.IndexOf(truck.availableEquipmentTypes, EquipmentType.Flatbed)}}},
                 "loadedSolidCargo": {"id": 17, "amount": 1, "mass": 1, "positions": [{"x": 0}], "rotations": [{"w": 1}]}},
                {"id": 15, "transmissionIndex": 0}, {"id": 15, "transmissionIndex": 2}],
              "savedTrailers": [{"id": 0}]
            }
            """);

        // Examples of the marks: T turns transmission indices 0 and 2 into 0 and 1, since the one
        // between them is gone. M takes 4200 from moneyString instead of the 7 in secureMoney, and
        // adds the distances 3 and 4 to 7. A profile of 1.3.2 shows p, L and G, because the steps
        // before them belong to versions it already has.
        var save = player.savedVehicles[0];
        (char Mark, bool HasRun)[] marks =
        [
            ('T', player.savedVehicles.Skip(1).Select(record => record.transmissionIndex).SequenceEqual([0, 1])),
            ('O', player.lastCargoTasksCreationTicks == 0),
            ('C', !player.isGameCommonTutorialCompleted),
            ('M', player is { money: 4200, deliveredCargoAmount: 12.5f, traveledDistance: 7, completedCargoTasksCount: 2 }),
            ('m', !player.isMapTutorialCompleted),
            ('P', (save.bodyColor, save.glassColor) == (truck.defaultBodyColor, truck.defaultGlassColor)),
            ('p', player.savedTrailers[0].bodyColor == Catalogue.trailers[0].defaultBodyColor),
            ('L', player.language == DeviceLanguage.Russian),
            ('S', save.loadedCargo is null),
            ('G', save.ownedGearboxNames.SequenceEqual([truck.availableGearboxes[0].Name])),
        ];
        Assert.Equal(steps, string.Concat(marks.Where(step => step.HasRun).Select(step => step.Mark)));
    }

    // The truck that lost a transmission is no longer sold, and the record of a truck that the catalogue lacks would be dropped
    // before the migration could be seen; a copy of another model, under the old id, stands in for it.
    private static void SellTheTruckThatLostATransmission()
    {
        // The shipped folder is remembered because Root is static and has to be set back at the
        // end.
        var (shipped, retired) = (ContentFolder.Root, Path.Combine(Application.DataFolder, "content"));
        var folder = Directory.CreateDirectory(Path.Combine(retired, "trucks", "Retired"));
        // The shipped file has to be read before Root is switched, as the new folder holds nothing
        // but the retired truck. The pattern is anchored to whole lines, so an indented id deeper
        // in the file stays as it is.
        var yaml = Regex.Replace(
            ContentFolder.ReadText("trucks/Dorrin/truck.yaml"), @"^id: \d+$", "id: 15", RegexOptions.Multiline);
        File.WriteAllText(Path.Combine(folder.FullName, "truck.yaml"), yaml);
        ContentFolder.Root = retired;
        Catalogue.vehicles.Add(TruckFile.Load("Retired"));
        ContentFolder.Root = shipped;
    }

    [Theory]
    [InlineData("""{"gameVersion":"7"}""")]
    [InlineData("""{"gameVersion":"1.0.0","moneyString":"plenty"}""")]
    public void A_profile_that_cannot_be_migrated_never_replaces_the_live_one(string json)
    {
        // The live player carries the current version and is kept in a variable, so that the end
        // of the test can compare the object itself and not just its values.
        var live = Player.instance = new Player { gameVersion = Application.Version };

        // The first text fails on its version, the second on money that is not a number. The right
        // side throws before the assignment takes place, which leaves the old instance in
        // position.
        Assert.ThrowsAny<Exception>(() => Player.instance = SaveJson.Read<Player>(json));

        Assert.Same(live, Player.instance);
    }
}
