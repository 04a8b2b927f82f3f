/*
 * Moves a component through its create, enable, disable and destroy steps. Refresh compares the
 * stored flags with what the object's activity and the component's own switch ask for, and runs
 * the steps that close the gap. Retire uses the same path to switch the component off before its
 * destroy step. Run catches what a step throws, and Dispatch turns the step into a call of the
 * matching virtual method.
 */
namespace WildQuarters.Engine;

public abstract partial class Component
{
    /// <summary>Brings the component in line with its object's activity and its own switch.</summary>
    internal void Refresh()
    {
        if (!mCreated && ShouldBeAwake)
        {
            // Set before the step runs, so that a Refresh from inside OnCreate, as when it sets
            // Enabled, does not create twice.
            mCreated = true;
            Run(Step.Create);
        }

        // Worked out after the create step, which may itself have changed the switch or the
        // object's activity.
        bool running = mEnabled && ShouldBeAwake;
        if (running != IsActiveAndEnabled)
        {
            IsActiveAndEnabled = running;
            World.Current.Lifecycle.SetRunning(this, running);
            Run(running ? Step.Enable : Step.Disable);
        }
    }

    /// <summary>Runs one step. A failure is logged and goes no further, so that the frame goes on.</summary>
    internal void Run(Step step, bool flag = false)
    {
        try
        {
            Dispatch(step, flag);
        }
        catch (Exception error)
        {
            Log.Exception(error, this);
        }
    }

    internal void Notify(Step step, bool flag = false)
    {
        if (mCreated && !IsDestroyed)
        {
            Run(step, flag);
        }
    }

    internal void Retire()
    {
        if (mDismantling)
        {
            return;
        }

        mDismantling = true;
        // With mDismantling set, ShouldBeAwake is false, so this can disable but never create or
        // enable.
        Refresh();
        Notify(Step.Destroy);
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal override void Dismantle()
    {
        Retire();
        // Must follow Retire, since Notify skips a component already marked as destroyed.
        MarkDestroyed();
        SceneObject.Detach(this);
    }

    private bool ShouldBeAwake => SceneObject.ActiveInHierarchy && !mDismantling;

    private void Dispatch(Step step, bool flag)
    {
        switch (step)
        {
            case Step.Update: OnUpdate(); break;
            case Step.LateUpdate: OnLateUpdate(); break;
            case Step.PhysicsStep: OnPhysicsStep(); break;
            case Step.Create: OnCreate(); break;
            case Step.Enable: OnEnable(); break;
            case Step.Start: OnStart(); break;
            case Step.Disable: OnDisable(); break;
            case Step.Destroy: OnDestroy(); break;
            case Step.ApplicationPause: OnApplicationPause(flag); break;
            case Step.ApplicationFocus: OnApplicationFocus(flag); break;
            case Step.ApplicationQuit: OnApplicationQuit(); break;
            case Step.ParentChanged: OnParentChanged(); break;
            case Step.ChildrenChanged: OnChildrenChanged(); break;
        }
    }
}
