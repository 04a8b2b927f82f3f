using System.Collections;

namespace WildQuarters.Engine;

/// <summary>Resumes a world's routines in the order in which they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> mRoutines = [];

    /// <summary>
    /// Runs the steps in <paramref name="ended"/> when that is a routine of the same host that has ended and that the
    /// runner has let go of; otherwise in a new routine.
    /// </summary>
    public Routine Start(Component host, IEnumerator steps, string? name, Routine? ended = null)
    {
        Routine routine;
        if (ended is { IsRunning: false, IsListed: false } && ReferenceEquals(ended.Host, host) && ended.Name == name)
        {
            routine = ended;
            routine.Restart(steps);
        }
        else
        {
            routine = new Routine(host, steps, name);
        }

        if (host.IsDestroyed || !host.SceneObject.ActiveInHierarchy)
        {
            Log.Warning("A routine cannot start on an inactive object.", host);
            routine.Stop();
            return routine;
        }

        mRoutines.Add(routine);
        routine.IsListed = true;
        routine.Advance(World.Current.Clock);
        return routine;
    }

    public void Stop(Component host, string? name)
    {
        foreach (Routine routine in mRoutines)
        {
            if (ReferenceEquals(routine.Host, host) && (name is null || routine.Name == name))
            {
                routine.Stop();
            }
        }
    }

    public void Resume(RoutinePhase phase)
    {
        Clock clock = World.Current.Clock;
        for (int i = 0, count = mRoutines.Count; i < count; i++)
        {
            mRoutines[i].ResumeIfDue(phase, clock);
        }

        mRoutines.RemoveAll(static routine =>
        {
            routine.IsListed = routine.IsRunning;
            return !routine.IsListed;
        });
    }
}
