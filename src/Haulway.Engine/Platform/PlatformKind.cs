using Haulway.Engine.Content;

namespace Haulway.Engine.Platform;

/// <summary>
/// The kinds of platform that the game tells apart when it picks a store, a link or a service. A settings file names one of
/// those it imitates; the desktop is only what the engine is before it is told.
/// </summary>
[WrittenAs("android", "iphone", "web", "editor")]
public enum PlatformKind
{
    Desktop,
    Android,
    IPhone,
    Web,
    Editor,
}
