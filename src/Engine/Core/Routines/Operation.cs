namespace WildQuarters.Engine;

/// <summary>Work that the engine finishes on a later frame. A routine can yield it.</summary>
public class Operation : Wait
{
    public event Action<Operation>? Completed;

    public bool IsDone { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; protected internal set; }

    internal override bool IsOver => IsDone;

    protected internal void Complete()
    {
        IsDone = true;
        Progress = 1;
        Log.Guard(() => Completed?.Invoke(this));
    }
}
