/*
 * Picks one of up to three actions by the running platform and invokes it once the component
 * starts.
 */
using Haulway.Engine;
using Haulway.Engine.Platform;

namespace Haulway.Foundation;

/// <summary>Runs, when it starts, the action that a layout gave for the running platform.</summary>
public sealed class CrossPlatformEventAction : Component
{
    public CrossPlatformAction? start { get; init; }

    protected override void OnStart() => start?.Invoke();

    public sealed record CrossPlatformAction(Action? androidAction = null, Action? iosAction = null, Action? webglAction = null)
    {
        public void Invoke()
        {
            // A platform without a case here, or one whose action was left out, gives null and
            // nothing runs: with only androidAction set, an iPhone does nothing.
            var action = Device.Platform switch
            {
                PlatformKind.Android => androidAction,
                PlatformKind.IPhone => iosAction,
                PlatformKind.Web => webglAction,
                _ => null,
            };
            action?.Invoke();
        }
    }
}
