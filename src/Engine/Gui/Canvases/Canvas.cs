namespace WildQuarters.Engine.Gui;

/// <summary>Shows the graphics below it. A disabled canvas neither draws nor catches the pointer.</summary>
public sealed class Canvas : GuiComponent
{
    public CanvasMode Mode;

    /// <summary>For camera mode; and for world mode when the main camera is not the one that looks at it.</summary>
    public Camera? Camera;

    /// <summary>How far in front of its camera it stands.</summary>
    public float PlaneDistance = 100;

    /// <summary>Higher orders are drawn later and catch the pointer first.</summary>
    public int SortingOrder;

    /// <summary>A nested canvas sorts by its own order, and escapes the masks around it.</summary>
    public bool OverrideSorting;

    /// <summary>Edges are moved to whole pixels while nothing is turned or scaled.</summary>
    public bool PixelPerfect = true;

    /// <summary>A nested canvas follows its own <see cref="PixelPerfect"/>, not its root's.</summary>
    public bool OverridePixelPerfect;

    private float mScaleFactor = 1;

    public Canvas RootCanvas => Outermost(Transform)!;

    public bool IsRootCanvas => RootCanvas == this;

    /// <summary>Pixels per unit. The root's scaler, if it has one, sets it every frame.</summary>
    public float ScaleFactor
    {
        get => RootCanvas.mScaleFactor;
        set => RootCanvas.mScaleFactor = value;
    }

    /// <summary>The camera through which a root canvas is seen; none for an overlay.</summary>
    public Camera? ViewCamera => Mode switch
    {
        CanvasMode.Overlay => null,
        CanvasMode.World when Camera == null => Camera.Main,
        _ => Camera == null ? null : Camera,
    };

    /// <summary>The root canvas at or above a transform, active or not.</summary>
    public static Canvas? Outermost(Transform transform)
    {
        Canvas? found = null;
        for (Transform? step = transform; step != null; step = step.Parent)
        {
            if (Canvases.CanvasOf(step.SceneObject) is { } canvas)
            {
                found = canvas;
            }
        }

        return found;
    }

    protected override void OnCreate()
    {
        Canvases.Current.Add(this);
        Fit();
    }

    protected override void OnParentChanged() => Fit();

    protected override void OnDestroy() => Canvases.Current.Remove(this);

    /// <summary>Makes a root canvas fill the screen or its camera's view.</summary>
    internal void Fit()
    {
        if (Mode == CanvasMode.World || !IsRootCanvas)
        {
            RectTransform.Release();
            return;
        }

        Camera? camera = ViewCamera;
        Rect view = camera == null ? new Rect(0, 0, Screen.Width, Screen.Height) : camera.PixelRect;
        if (GetComponent<CanvasScaler>() is { Enabled: true } scaler)
        {
            mScaleFactor = scaler.ScaleFor(view.Size);
        }

        if (camera == null)
        {
            RectTransform.Impose(view.Size / mScaleFactor, new Vector3(view.Center, 0), Quaternion.Identity, mScaleFactor);
            return;
        }

        Vector3 centre = camera.ScreenToWorld(new Vector3(view.Center, PlaneDistance));
        Vector3 top = camera.ScreenToWorld(new Vector3(view.Center.X, view.Max.Y, PlaneDistance));
        float unitsPerPixel = 2 * Vector3.Distance(centre, top) / view.Height;
        RectTransform.Impose(view.Size / mScaleFactor, centre, camera.Transform.Rotation, mScaleFactor * unitsPerPixel);
    }
}
