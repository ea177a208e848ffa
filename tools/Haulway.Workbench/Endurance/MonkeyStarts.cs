/*
 * Lists the situations a sitting can begin in and picks one by seed, going round the list. Between
 * them they cover a fresh setup, the garage, the map, roads, loading and unloading yards and the
 * off-road club, some with little fuel or money or with a cloud copy that differs from the save.
 */
using Haulway.WorldMap;

namespace Haulway.Workbench;

/// <summary>Where the monkey's sittings begin, so that two hours reach what a career takes days to.</summary>
internal static class MonkeyStarts
{
    /// <summary>
    /// Functions rather than finished setups, so that each sitting builds its own. A cloud copy
    /// with another creationTicks, which KillRun expects to last as long as a profile, stands for a
    /// different profile; one with a day more of playedTimeTicks is the same profile further on.
    /// </summary>
    private static readonly Func<PilotSetup>[] Starts =
    [
        () => new PilotSetup().WithSettings("isConsentRequired: true"),
        () => Profiles.InLoadingYard("Bricks", new RigChoice("Dorrin", "Tolly")),
        () => Profiles.InGarage(money: 400_000).WithSettings($"playerName: {ServiceSetups.PlayerName}")
            .WithCloudCopy(cloud => cloud.creationTicks--),
        () => Profiles.InUnloadingYard("Coal", new RigChoice("Kestor", "Drover"), amount: 3),
        () => Profiles.AtOffroadClub(new RigChoice("Ulmar") { Tune = truck => truck.fuel = 3 }).SignedIn(),
        () => Profiles.OffRoad(Road.Type.Rock, rig: new RigChoice { Tune = truck => truck.fuel = 1 }).SignedIn(),
        () => Profiles.OnMap().SignedIn().WithCloudCopy(cloud => cloud.creationTicks--),
        () => Profiles.InUnloadingYard("Milk", amount: 0.2f),
        () => Profiles.InLoadingYard("Gravel", new RigChoice("Ulmar", "Harrow")),
        () => Profiles.InUnloadingYard("Logs", amount: 3),
        () => Profiles.OnRoad(
            new RigChoice("Pipit") { Tune = truck => (truck.fuel, truck.health) = (0.3f, 2) }, length: 900, money: 20),
        () => Profiles.InLoadingYard("Diesel", new RigChoice("Aurok", "Longmere")),
        () => RichSaves.Holding(RichSaves.All[0].Value).WithSettings($"playerName: {ServiceSetups.PlayerName}")
            .WithCloudCopy(cloud => cloud.playedTimeTicks += TimeSpan.TicksPerDay),
        () => Profiles.InUnloadingYard("HotAsphalt", new RigChoice("Grondar")),
        () => Profiles.InUnloadingYard("Cement", new RigChoice("Voltine"), amount: 3),
        () => Profiles.OnMap(money: 0, rig: new RigChoice("Tundrik")) with { Now = new(2023, 6, 15, 9, 0, 0, TimeSpan.Zero) },
    ];

    /// <summary>
    /// Seeds 7 and 23 both give the eighth entry. Adding, removing or moving an entry changes what
    /// a seed noted earlier will replay.
    /// </summary>
    public static PilotSetup Of(int seed) => Starts[seed % Starts.Length]();
}
