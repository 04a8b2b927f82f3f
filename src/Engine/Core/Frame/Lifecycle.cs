/*
 * Holds the per-frame step lists, the queue of components yet to start and the pending
 * destructions. SetRunning feeds the lists and the queue as components are enabled and disabled.
 * Run empties the queue before it steps a list, so that newly enabled components start first.
 */
namespace WildQuarters.Engine;

/// <summary>Keeps track of who is waiting to start, who steps each frame and who is to be destroyed.</summary>
internal sealed class Lifecycle
{
    /// <summary>
    /// In the order of the first three Step values, because Run uses the step as an index.
    /// </summary>
    private readonly StepList[] mLists = [new(Step.PhysicsStep), new(Step.Update), new(Step.LateUpdate)];
    private readonly Queue<Component> mToStart = [];
    private readonly List<(EngineObject Target, double Due)> mToDestroy = [];

    public void SetRunning(Component component, bool running)
    {
        foreach (StepList list in mLists)
        {
            list.Set(component, running);
        }

        if (running && !component.HasStarted)
        {
            mToStart.Enqueue(component);
        }
    }

    public void Run(Step step)
    {
        RunStarts();
        mLists[(int)step].Run();
    }

    public void RunStarts()
    {
        while (mToStart.TryDequeue(out Component? component))
        {
            // A component switched off and on before its start is queued twice; the second entry
            // is dropped here.
            if (component is { IsActiveAndEnabled: true, HasStarted: false })
            {
                component.HasStarted = true;
                component.Run(Step.Start);
            }
        }
    }

    public void DestroyLater(EngineObject target, float delay) => mToDestroy.Add((target, World.Current.Clock.Now + delay));

    public void DestroyDue(double now)
    {
        // Count is read anew each time, so targets added by a destroy step are reached in this
        // pass.
        for (int i = 0; i < mToDestroy.Count; i++)
        {
            if (mToDestroy[i].Due <= now)
            {
                EngineObject.DestroyNow(mToDestroy[i].Target);
            }
        }

        mToDestroy.RemoveAll(static entry => entry.Target.IsDestroyed);
    }
}
