using Haulway.Foundation;

namespace Haulway.Workbench;

public static partial class Profiles
{
    /// <summary>On the road with a rig that has every aid there is, and a lift axle.</summary>
    public static PilotSetup WithEverySwitch(Action<Player>? edit = null) => OnRoad(
        new RigChoice("Aurok", "Longmere") { Tune = truck => truck.transmissionIndex = truck.availableTransmissions.Length - 1 },
        edit: edit);
}
