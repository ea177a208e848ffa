using Haulway.Engine;
using Haulway.Engine.UI;

namespace Haulway.Workbench;

/// <summary>How a player deals with the services' screens.</summary>
public static class ServicePlay
{
    public const string Club = "OffroadClub";

    public static Pilot OpenOffroadClub(this Pilot game) => game.ReadMessages().OpenCompany(Club).Wait(0.2);

    /// <summary>Accepts the policy on a first start, and plays on to the first scene.</summary>
    public static Pilot AcceptPrivacyPolicy(this Pilot game) =>
        game.Tap("PrivacyPolicyWindow/Accept").WaitUntil(() => Scenes.Active.Index > 0).Frames();

    /// <summary>Sits through the ad that has just been asked for, and closes it.</summary>
    public static Pilot WatchAd(this Pilot game) => game.WaitUntil(() => game.CanTap("AdCard/Continue")).Tap("AdCard/Continue");

    public static Pilot SkipAd(this Pilot game) => game.Tap("AdCard/Skip");

    /// <summary>Signs in from the settings window, which stays open unless a cloud profile takes over.</summary>
    public static Pilot SignIn(this Pilot game) => game.Tap("Settings").Tap("GameServices/SignIn").Tap("SignInScreen/Accept");

    /// <summary>Turns the wheel over a list until it shows the text.</summary>
    public static Pilot ScrollUntil(this Pilot game, string list, string text)
    {
        const int MaxNotches = 300;
        game.MoveMouse(game.Find(list).Require<Element>().ScreenRect.Center);
        for (var i = 0; i < MaxNotches && !game.Shows(text); i++)
            game.Wheel(-1);
        return game.WaitForText(text);
    }

    /// <summary>Plays until something that takes real time, as another process does, has happened.</summary>
    public static Pilot WaitForOutsideWorld(this Pilot game, Func<bool> condition)
    {
        const double PatienceSeconds = 600;
        return game.WaitUntil(() => SpinWait.SpinUntil(condition, millisecondsTimeout: 1), PatienceSeconds, "the outside world");
    }
}
