using Haulway.Foundation;
using Haulway.Vehicles;

namespace Haulway.Workbench;

// What a test most often wants to know of the running game's profile.
public sealed partial class Pilot
{
    public int Money => Player.instance.money;

    /// <summary>The truck that the player drove or chose last.</summary>
    public VehicleData Truck => GameData.instance.FindVehicle(Player.instance.lastVehicleId)!;

    /// <summary>The profile as it is on disk now.</summary>
    public Player SavedProfile() => Player.GetFromBytes(File.ReadAllBytes(SaveFile.path))!;

    /// <summary>Whether the text of a localisation key is on the screen.</summary>
    public bool ShowsKey(string key) => Shows(Localization.GetString(key));
}
