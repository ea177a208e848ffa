/*
 * Runs the game under a system culture and a text language chosen separately, then reads the
 * figures from labels on the map, in company windows and in the bank. The expected decimal mark
 * depends on the culture alone, so a figure formatted by the language fails in the mixed rows of
 * Systems.
 */
using Haulway.Foundation;
using Haulway.LocalServices;
using Haulway.Workbench;
using Haulway.WorldMap;

namespace Haulway.Tests.Foundation;

/// <summary>Figures follow the system's regional format, and the language of the texts has no say in them.</summary>
public sealed class RegionalFormatTests
{
    public static TheoryData<string, DeviceLanguage, string> Systems => new()
    {
        { "en-US", DeviceLanguage.English, "." },
        { "en-US", DeviceLanguage.German, "." },
        { "de-DE", DeviceLanguage.English, "," },
        { "de-DE", DeviceLanguage.German, "," },
    };

    [Theory, MemberData(nameof(Systems))]
    public void The_map_and_its_windows_write_fractions_as_the_system_does(string culture, DeviceLanguage language, string point)
    {
        using var game = Pilot.Start(Profiles.OnMap(edit: player => player.language = language) with { Culture = culture });
        game.ReadMessages().PretendToCarry("Coal", 12.34f);
        Assert.EndsWith($" 12{point}3 t", game.TextOf("Cargo"));

        var orders = game.World().freightCompanyState.orders;
        orders.Clear();
        // Rounding to the nearest tenth would show 12.0 for both figures. The delivered 11.96 must
        // read 11.9 and the ordered 12.01 must read 12.1, so an unfinished order never looks
        // complete.
        orders.Add(new FreightCompanyState.Order(MapStaging.Kind("Coal").id, 12.01f, reward: 13_000));
        orders[0].currentCargoAmount = 11.96f;
        Assert.EndsWith($" 11{point}9 t 12{point}1 t $13000", game.OpenCompany("FreightDepot").TextOf("Coal"));

        game.Tap("Close").Imports("PowerStation", "Coal").amount = 2.46f;
        Assert.Contains($" 2{point}5 t ", game.OpenCompany("PowerStation").TextOf("Coal"));
    }

    [Theory, MemberData(nameof(Systems))]
    public void The_bank_writes_its_packs_and_the_stores_prices_as_the_system_does(
        string culture, DeviceLanguage language, string point)
    {
        using var server = new LoopbackServer().ServeConfig(ServiceSetups.BankConfig);
        using var game = Pilot.Start(Profiles.InGarage(edit: player => player.language = language)
            .WithSettings(server.Settings) with
        { Culture = culture });

        var pack = game.Tap("Bank").TextOf("money_safe");

        // The group mark is taken to be the other one of the pair, which holds for en-US and de-DE
        // but not for a culture that groups with spaces.
        var group = point == "." ? "," : ".";
        Assert.Contains($"150{group}000", pack);
        Assert.Contains($"14{point}99 USD", pack);
    }
}
