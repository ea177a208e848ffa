namespace Haulway.Foundation;

/// <summary>The sorting orders of the screen canvases, from the farthest to the nearest.</summary>
public static class UiLayer
{
    public const int Backdrop = -100;
    public const int Hud = 0;
    public const int Window = 100;

    /// <summary>A window opened from another.</summary>
    public const int SecondWindow = 150;

    public const int Reward = 200;
    public const int Tutorial = 300;
    public const int Dialog = 400;
    public const int Notice = 500;
    public const int Advertisement = 600;

    /// <summary>What a screen on the advertisement layer says over itself.</summary>
    public const int OverAdvertisement = 700;
}
