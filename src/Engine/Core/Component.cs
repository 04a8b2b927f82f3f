using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace WildQuarters.Engine;

/// <summary>One behaviour of a scene object. The engine calls only those steps that a subclass overrides.</summary>
public abstract partial class Component : EngineObject
{
    private bool mEnabled = true;
    private bool mCreated;
    private bool mDismantling;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public sealed override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    [Designer]
    public bool Enabled
    {
        get => mEnabled;
        set
        {
            mEnabled = value;
            if (mCreated)
            {
                Refresh();
            }
        }
    }

    /// <summary>True from the enable step to the disable step.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal bool HasStarted { get; set; }

    internal StepSlots Slots;

    /// <summary>What the canvases' walk makes of this component, worked out the first time the walk meets it.</summary>
    internal byte CanvasWalkKind;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? found) where T : class => SceneObject.TryGetComponent(out found);

    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInParent<T>(includeInactive);

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInParent<T>(includeInactive);

    public void SendMessage(string method, object? argument = null, bool requireReceiver = false) =>
        SceneObject.SendMessage(method, argument, requireReceiver);

    public void BroadcastMessage(string method, object? argument = null, bool requireReceiver = false) =>
        SceneObject.BroadcastMessage(method, argument, requireReceiver);

    /// <summary>Runs the routine up to its first wait. It ends when this component or its object's activity does.</summary>
    public Routine StartRoutine(IEnumerator steps) => World.Current.Routines.Start(this, steps, name: null);

    /// <summary>
    /// As <see cref="StartRoutine(IEnumerator)"/>, but in <paramref name="ended"/> itself, with nothing new made, when
    /// that routine of this component has ended and been let go of: for a component that starts routines over and over
    /// and is the only one to hold their handles, since whoever waits on the old routine would wait on the new steps.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps, Routine? ended) =>
        World.Current.Routines.Start(this, steps, name: null, ended);

    public Routine StartRoutine(string method, object? argument = null) =>
        World.Current.Routines.Start(this, (IEnumerator)Messages.Require(this, method, argument).Call(this, argument)!, method);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopRoutine(string method) => World.Current.Routines.Stop(this, method);

    public void StopAllRoutines() => World.Current.Routines.Stop(this, name: null);

    /// <summary>Calls a method of this component after a delay in game time, even if it is disabled by then.</summary>
    public void CallLater(string method, float delay) => World.Current.DelayedCalls.Add(this, method, delay, interval: null);

    public void CallRepeating(string method, float delay, float interval) =>
        World.Current.DelayedCalls.Add(this, method, delay, interval);

    /// <summary>Cancels the delayed calls of one method, or all of them.</summary>
    public void CancelCall(string? method = null) => World.Current.DelayedCalls.Cancel(this, method);

    /// <summary>Once, when the object is first active, whether or not the component is enabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, after the creation steps of everything made with it, and before its first update or drawing.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnUpdate() { }

    /// <summary>Every frame, after all updates, routines and animation.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component whose creation step has run.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationFocus(bool focused) { }

    protected virtual void OnApplicationQuit() { }

    /// <summary>The object, or one of its ancestors, got another parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A direct child came, left or changed its place among its siblings.</summary>
    protected virtual void OnChildrenChanged() { }
}
