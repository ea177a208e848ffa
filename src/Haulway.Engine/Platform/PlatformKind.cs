namespace Haulway.Engine.Platform;

/// <summary>The kinds of platform that the game tells apart when it picks a store, a link or a service.</summary>
public enum PlatformKind
{
    Desktop,
    Android,
    IPhone,
    Web,
    Editor,
}
