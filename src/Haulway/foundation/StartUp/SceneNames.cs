namespace Haulway.Foundation;

/// <summary>The game's four scenes.</summary>
public static class SceneNames
{
    public const string StartUp = "StartUp";
    public const string Garage = "Garage";
    public const string Map = "Map";

    /// <summary>A drive of any kind.</summary>
    public const string Game = "Game";
}
