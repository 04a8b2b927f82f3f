using System.Collections;

namespace ZUVoriv.AI;

/// <summary>
/// A routine that can be stopped from outside, together with every wrapped routine started during its steps: a wrapper
/// counts as finished when it or any wrapper it was started inside has finished.
/// </summary>
public sealed class CoroutineWrapper
{
    /// <summary>The wrapper taking a step right now; none between steps.</summary>
    public static CoroutineWrapper? CurrentContext
    {
        get => Own.CurrentContext;
        set => Own.CurrentContext = value;
    }

    public bool Finished;
    public CoroutineWrapper? Parent;

    private readonly IEnumerator mFunc;

    private CoroutineWrapper(IEnumerator func, CoroutineWrapper? parent) => (mFunc, Parent) = (func, parent);

    public static Routine Start(Component Obj, IEnumerator Func) => Launch(Obj, Func).Routine;

    public static CoroutineWrapper StartWrapper(Component Obj, IEnumerator Func) => Launch(Obj, Func).Wrapper;

    public void Stop() => Finished = true;

    public bool IsFinished()
    {
        for (CoroutineWrapper? wrapper = this; wrapper != null; wrapper = wrapper.Parent)
        {
            if (wrapper.Finished)
            {
                return true;
            }
        }

        return false;
    }

    private static (Routine Routine, CoroutineWrapper Wrapper) Launch(Component owner, IEnumerator func)
    {
        var wrapper = new CoroutineWrapper(func, CurrentContext);
        CurrentContext = wrapper;
        Routine routine = owner.StartRoutine(wrapper.Drive());
        CurrentContext = wrapper.Parent;
        return (routine, wrapper);
    }

    private IEnumerator Drive()
    {
        Finished = false;
        while (true)
        {
            CurrentContext = this;
            if (IsFinished() || !mFunc.MoveNext())
            {
                break;
            }

            object? wait = mFunc.Current;
            CurrentContext = null;
            yield return wait;
        }

        Finished = true;
        CurrentContext = null;
    }

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public CoroutineWrapper? CurrentContext { get; set; }
    }
}
