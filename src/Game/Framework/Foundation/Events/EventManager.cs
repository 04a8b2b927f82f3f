namespace ZUVoriv.Events;

/// <summary>Tells listeners when the user logs out, and turns focus and pause changes into one event.</summary>
public class EventManager : Singleton<EventManager>
{
    /// <summary>Raised with true when the application has the player's attention again.</summary>
    public static Action<bool>? _AppFocus
    {
        get => Own.AppFocus;
        set => Own.AppFocus = value;
    }

    private readonly List<iEventListener?> mEventListener = [];

    /// <summary>
    /// Counts the logouts of the run. An answer to a call made before the last logout was meant for a player who has
    /// gone: what keeps a player's records drops it, rather than fill it in for whoever logs in next.
    /// </summary>
    public static int pLogouts
    {
        get => Own.Logouts;
        private set => Own.Logouts = value;
    }

    /// <summary>Adds a listener to the manager, in a run that has one.</summary>
    public static void Listen(iEventListener listener)
    {
        if (pInstance != null)
            pInstance.AddEventListener(listener);
    }

    public static void StopListening(iEventListener listener)
    {
        if (pInstance != null)
            pInstance.RemoveEventListener(listener);
    }

    public void AddEventListener(iEventListener? listener) => mEventListener.Add(listener);

    public void RemoveEventListener(iEventListener? listener) => mEventListener.Remove(listener);

    /// <summary>Walks a copy, because a listener may add or remove itself while it resets.</summary>
    public void OnUserLogout()
    {
        pLogouts++;
        mEventListener.RemoveAll(listener => listener is null || (listener is EngineObject component && component == null));
        foreach (iEventListener? listener in mEventListener.ToArray())
            listener!.OnUserLogout();
    }

    protected override void OnApplicationFocus(bool hasFocus) => _AppFocus?.Invoke(hasFocus);

    protected override void OnApplicationPause(bool paused) => _AppFocus?.Invoke(!paused);

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public Action<bool>? AppFocus { get; set; }
        public int Logouts { get; set; }
    }
}
