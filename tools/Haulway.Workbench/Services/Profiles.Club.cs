using Haulway.Foundation;

namespace Haulway.Workbench;

public static partial class Profiles
{
    /// <summary>On the map, with the truck at the off-road club.</summary>
    public static PilotSetup AtOffroadClub(RigChoice? rig = null, Action<Player>? edit = null) =>
        OnMap(rig: rig, edit: (player => player.companyIndex = MapPlay.IndexOf(ServicePlay.Club)) + edit);
}
