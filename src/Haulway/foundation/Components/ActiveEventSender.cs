/*
 * Passes each life step of its object on to the action set for it, which is looked up only when
 * the step comes and so must be set before then to run.
 */
using Haulway.Engine;

namespace Haulway.Foundation;

/// <summary>Lets a layout hang actions on an object's life steps.</summary>
public sealed class ActiveEventSender : Component
{
    public Action? onAwake { get; set; }

    public Action? onStart { get; set; }

    public Action? onEnable { get; set; }

    public Action? onDisable { get; set; }

    public Action? onDestroy { get; set; }

    protected override void OnCreate() => onAwake?.Invoke();

    protected override void OnStart() => onStart?.Invoke();

    protected override void OnEnable() => onEnable?.Invoke();

    protected override void OnDisable() => onDisable?.Invoke();

    protected override void OnDestroy() => onDestroy?.Invoke();
}
