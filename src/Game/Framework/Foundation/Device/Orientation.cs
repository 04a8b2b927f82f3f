/*
 * Turns the screen to match the device on mobile platforms and tells the listeners about it.
 * Orient does the work: it runs once at the start and, with _AutoOrientation, at each update and
 * after a pause, and returns early when nothing has to change. The static methods reach the
 * claimed instance through pInstance, so listeners can only be added once it exists.
 */
namespace ZUVoriv.Orientation;

/// <summary>Turns the screen with the device, and calls "OnOrient" on each listener that has it.</summary>
public class Orientation : Component
{
    /// <summary>A device held upright still shows the game on its side.</summary>
    public bool _LandscapeOnly;

    /// <summary>Follow the device all the time, not only at the start.</summary>
    public bool _AutoOrientation = true;

    private readonly List<object> mListeners = [];
    private ScreenOrientation mCurrScreenOrientation;
    private bool mPrevAutoRotationToLandscape;

    public static Orientation? pInstance => OneInstance<Orientation>.Current;

    public static void AddListener(object o)
    {
        if (pInstance == null)
            VTDebug.LogError("Orientation object not found!");
        else
            pInstance.mListeners.Add(o);
    }

    /// <summary>
    /// On Android this is the orientation found at creation or last set by Orient; elsewhere the
    /// screen itself is asked.
    /// </summary>
    public static ScreenOrientation GetOrientation() =>
        PlatformUtil.IsAndroid() && pInstance != null ? pInstance.mCurrScreenOrientation : Screen.Orientation;

    /// <summary>With false, allows again whatever was allowed before. Does nothing without an instance.</summary>
    public static void DisableAutoLandscapeRotation(bool set)
    {
        if (pInstance == null)
            return;
        // Saved before the next statement overwrites it, so that a later call with false can bring
        // it back.
        if (set)
            pInstance.mPrevAutoRotationToLandscape = Screen.TurnsToLandscape;
        Screen.TurnsToLandscape = !set && pInstance.mPrevAutoRotationToLandscape;
    }

    public void Orient()
    {
        if (WantedOrientation() is not { } target || target == Screen.Orientation)
            return;
        // Both are set before the listeners run, so a listener that calls GetOrientation gets the
        // new value.
        Screen.Orientation = mCurrScreenOrientation = target;
        // The copy lets a listener add another during the loop; that one is first called at the
        // next turn. OnOrient must be public and without parameters, or the listener is passed
        // over.
        foreach (object listener in mListeners.ToArray())
            listener.GetType().GetMethod("OnOrient", Type.EmptyTypes)?.Invoke(listener, null);
    }

    protected override void OnCreate()
    {
        if (!PlatformUtil.IsMobile())
        {
            // Removes the whole scene object, not only this component, and returns before making a
            // claim.
            Destroy(SceneObject);
            return;
        }

        if (OneInstance<Orientation>.Claim(this, keepAcrossLevels: true))
        {
            mCurrScreenOrientation = Screen.Orientation;
        }
    }

    protected override void OnStart() => Orient();

    protected override void OnUpdate()
    {
        if (_AutoOrientation)
            Orient();
    }

    protected override void OnApplicationPause(bool paused)
    {
        // The device may have been turned while the game was paused.
        if (!paused && _AutoOrientation)
            Orient();
    }

    /// <summary>
    /// Null leaves the screen as it is. The order of the cases matters: with _LandscapeOnly, the
    /// fourth catches upright and flat devices before the portrait cases, and turns the screen only
    /// if it is now in portrait, so a game already on its side keeps that side.
    /// </summary>
    private ScreenOrientation? WantedOrientation() => DeviceInput.Orientation switch
    {
        DeviceOrientation.Unknown => null,
        DeviceOrientation.LandscapeLeft => ScreenOrientation.LandscapeLeft,
        DeviceOrientation.LandscapeRight => ScreenOrientation.LandscapeRight,
        _ when _LandscapeOnly => Screen.IsPortrait ? ScreenOrientation.LandscapeLeft : null,
        DeviceOrientation.Portrait => ScreenOrientation.Portrait,
        DeviceOrientation.PortraitUpsideDown => ScreenOrientation.PortraitUpsideDown,
        _ => null,
    };
}
