using QuietHours.Engine.Core;

namespace QuietHours.Engine.Physics;

/// <summary>
/// Hands trigger and controller-hit reports to every active component of an object, each call guarded so a
/// failing handler is logged and the others still run. The callbacks are made once and read the report from
/// a field, so delivering a report allocates nothing.
/// </summary>
internal sealed class EventDelivery
{
    private readonly Lifecycle _lifecycle;
    private readonly Action<Component> _enter, _exit, _controllerHit;
    private Collider? _other;
    private ControllerHit _hit;

    public EventDelivery(Lifecycle lifecycle)
    {
        _lifecycle = lifecycle;
        _enter = c => c.OnTriggerEnter(_other!);
        _exit = c => c.OnTriggerExit(_other!);
        _controllerHit = c => c.OnControllerHit(_hit);
    }

    public void TriggerEnter(SceneObject target, Collider other) => Trigger(target, other, nameof(Component.OnTriggerEnter), _enter);
    public void TriggerExit(SceneObject target, Collider other) => Trigger(target, other, nameof(Component.OnTriggerExit), _exit);

    public void ControllerHit(in ControllerHit hit)
    {
        var target = hit.Controller.Object;
        if (!Reachable(target)) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            _hit = hit; // set before each call: a handler may move the controller and report hits of its own
            _lifecycle.Guard(c, nameof(Component.OnControllerHit), _controllerHit);
        }
    }

    private void Trigger(SceneObject target, Collider other, string step, Action<Component> call)
    {
        if (!Reachable(target)) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            _other = other;
            _lifecycle.Guard(c, step, call);
        }
    }

    private static bool Reachable(SceneObject o) => !o.IsGone && o.ActiveInHierarchy;
}
