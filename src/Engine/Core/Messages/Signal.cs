namespace WildQuarters.Engine;

/// <summary>An event that both code and content can listen to. Content's calls come first.</summary>
public class Signal
{
    public List<SignalCall> Calls = [];

    public event Action? Raised;

    /// <summary>Whether raising it reaches anyone: a designer-bound call or a listener in code.</summary>
    public virtual bool pHasListeners => Calls.Count > 0 || Raised != null;

    public void Raise()
    {
        SendCalls(null);
        Raised?.Invoke();
    }

    private protected void SendCalls(object? value)
    {
        foreach (SignalCall call in Calls.Where(call => call.Target != null))
        {
            foreach (Component component in call.Target.Components.ToArray())
            {
                Messages.TrySend(component, call.Method, call.Argument ?? value);
            }
        }
    }
}

/// <summary>A signal that carries a value.</summary>
public sealed class Signal<T> : Signal
{
    public new event Action<T>? Raised;

    public override bool pHasListeners => base.pHasListeners || Raised != null;

    public void Raise(T value)
    {
        if (Calls.Count > 0)
        {
            SendCalls(value);
        }

        Raised?.Invoke(value);
    }
}
