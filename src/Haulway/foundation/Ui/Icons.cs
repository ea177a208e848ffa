/*
 * Loads the interface's icons, each from an SVG file under ui/icons. Every property hands a fixed
 * file name to Named, which builds the path and calls Sprite.Load. This class stores no sprite, so
 * each read of a property makes that call again. Size and colour are left to the caller, for
 * example through Ui.Icon, which tints with the theme's text colour unless given another.
 */
using Haulway.Engine.Graphics;

namespace Haulway.Foundation;

/// <summary>The interface's icons. All but the coin are white, to be tinted.</summary>
public static class Icons
{
    /// <summary>
    /// The compiler does not check these strings against the files, so renaming a file means
    /// changing its string here too.
    /// </summary>
    public static Sprite Accept => Named("accept");
    public static Sprite Ad => Named("ad");
    public static Sprite Back => Named("back");
    public static Sprite Bank => Named("bank");
    public static Sprite Battery => Named("battery");
    /// <summary>
    /// EquipmentIcons.all picks out the five body icons by EquipmentType; the order there decides
    /// which body gets which icon, not the order here.
    /// </summary>
    public static Sprite BodyCoupling => Named("body-coupling");
    public static Sprite BodyFlatbed => Named("body-flatbed");
    public static Sprite BodyNone => Named("body-none");
    public static Sprite BodyTank => Named("body-tank");
    public static Sprite BodyTipper => Named("body-tipper");
    public static Sprite Cart => Named("cart");
    public static Sprite Charge => Named("charge");
    public static Sprite Clock => Named("clock");
    public static Sprite Close => Named("close");
    public static Sprite Cloud => Named("cloud");
    /// <summary>
    /// Ui.Coin passes white as the tint in place of the theme's text colour, so that the coin keeps
    /// its own colours.
    /// </summary>
    public static Sprite Coin => Named("coin");
    public static Sprite Crane => Named("crane");
    public static Sprite Delete => Named("delete");
    public static Sprite Device => Named("device");
    public static Sprite Dice => Named("dice");
    public static Sprite Down => Named("down");
    public static Sprite Engine => Named("engine");
    public static Sprite Flag => Named("flag");
    public static Sprite Forward => Named("forward");
    public static Sprite Fuel => Named("fuel");
    public static Sprite FuelTank => Named("fuel-tank");
    public static Sprite Games => Named("games");
    public static Sprite Garage => Named("garage");
    public static Sprite Gearbox => Named("gearbox");
    public static Sprite Grab => Named("grab");
    public static Sprite Health => Named("health");
    public static Sprite Help => Named("help");
    public static Sprite Info => Named("info");
    public static Sprite Language => Named("language");
    public static Sprite Leaderboard => Named("leaderboard");
    public static Sprite Left => Named("left");
    public static Sprite Load => Named("load");
    public static Sprite Map => Named("map");
    public static Sprite Minus => Named("minus");
    public static Sprite Paint => Named("paint");
    public static Sprite Pedal => Named("pedal");
    public static Sprite Play => Named("play");
    public static Sprite Plus => Named("plus");
    public static Sprite Power => Named("power");
    public static Sprite Quit => Named("quit");
    public static Sprite Repair => Named("repair");
    public static Sprite Right => Named("right");
    public static Sprite Settings => Named("settings");
    public static Sprite Shield => Named("shield");
    public static Sprite Speed => Named("speed");
    /// <summary>
    /// Ui.Spinner tints this with the accent and gives its transform to a CircularLoadingIndicator.
    /// </summary>
    public static Sprite Spinner => Named("spinner");
    public static Sprite Star => Named("star");
    public static Sprite Stop => Named("stop");
    public static Sprite Swap => Named("swap");
    public static Sprite TailBoard => Named("tail-board");
    /// <summary>
    /// The hint in a tutorial's text panel, shown while a step waits for a tap.
    /// </summary>
    public static Sprite Tap => Named("tap");
    public static Sprite Tires => Named("tires");
    public static Sprite Trailer => Named("trailer");
    public static Sprite Transmission => Named("transmission");
    public static Sprite Trophy => Named("trophy");
    public static Sprite Unload => Named("unload");
    public static Sprite Up => Named("up");
    public static Sprite Upgrade => Named("upgrade");
    public static Sprite User => Named("user");
    public static Sprite Vibration => Named("vibration");
    public static Sprite Volume => Named("volume");
    public static Sprite Warning => Named("warning");
    public static Sprite Weight => Named("weight");

    /// <summary>
    /// Takes the bare name, without folder or extension: "fuel-tank" gives ui/icons/fuel-tank.svg.
    /// </summary>
    public static Sprite Named(string name) => Sprite.Load($"ui/icons/{name}.svg");
}
