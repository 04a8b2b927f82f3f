using ZUVoriv.UI;

namespace WQZoo;

/// <summary>A button that floats over an object of the zoo. Its template is anchored at the layer's lower left.</summary>
public class UIBubbleWidget : UIWidget
{
    /// <summary>From the object to the bubble, in the world.</summary>
    private Vector3 m_DefaultOffset;

    /// <summary>Added on the screen, in the layer's units.</summary>
    private Vector3 m_ScreenOffset;
    private UIWidget? m_IcoThumb;
    private SceneObject? m_ParticleSystem;
    private UIWidget? m_BlinkWidget;

    private Transform? mObjectTransform;
    private Vector3 mOffset;

    /// <summary>Where the bubble stays in the world while the pointer is over it, though its object walks on.</summary>
    private Vector3? mHeldPoint;

    /// <summary>The point of the world over which the bubble was last shown.</summary>
    private Vector3? mShownPoint;
    private UITimerWidget[]? mTimers;

    /// <summary>The animal the bubble stands over, if any: whether it is out of its crate yet is asked each frame.</summary>
    private Animal? mAnimal;

    /// <summary>The followed object walks about: its bubble gives way to those over things that stand still.</summary>
    private bool mFollowsWalker;

    /// <summary>How far the bubble was slid on the screen last frame to keep clear, kept while it still keeps it clear.</summary>
    private Vector2 mSlide;
    private Action? OnBubbleSelected;

    public UIWidget? pIconThumb => m_IcoThumb;

    public UIWidget? pBlinkWidget => m_BlinkWidget;

    /// <summary>Above 0, the bubble shows only while the camera is at least this far up.</summary>
    public float pVisibleDistance { get; set; } = -1;

    public BubbleType pType { get; private set; }

    /// <summary>The object that the bubble floats over, while it is shown.</summary>
    public Transform? pObjectTransform => mObjectTransform;

    public Vector3 pScreenOffset
    {
        get => m_ScreenOffset;
        set => m_ScreenOffset = value;
    }

    public virtual void Show(Transform objectTransform, BubbleType type, Action? callback, Vector3? offset = null)
    {
        pVisible = true;
        mObjectTransform = objectTransform;
        (mHeldPoint, mShownPoint, mSlide) = (null, null, Vector2.Zero);
        mAnimal = objectTransform.GetComponentInParent<Animal>();
        mOffset = offset ?? mOffset;
        OnBubbleSelected = callback;
        pType = type;
        SceneObject.SetActive(true);
        UpdatePosition();
    }

    public virtual void Hide()
    {
        mObjectTransform = null;
        (mHeldPoint, mShownPoint) = (null, null);
        OnBubbleSelected = null;
        SceneObject.SetActive(false);
    }

    public virtual void UpdatePosition()
    {
        Camera? camera = Camera.Main;
        if (mObjectTransform == null || camera == null || pParentUI == null)
        {
            return;
        }

        // Where the bubble stands now, under this frame's camera: the pointer's reach is judged from it, and when the
        // bubble keeps its place on the screen it is the face that the bubble shows this frame too.
        Vector2 standing = pRectTransform.AnchoredPosition;
        Rect face = pRectTransform.ScreenRect;
        mFollowsWalker = Walks(mObjectTransform.SceneObject, mAnimal);
        Vector3 following = mObjectTransform.Position + m_DefaultOffset + mOffset;
        Vector3 followed = pParentUI.ProjectFromWorld(camera, following) + m_ScreenOffset;
        bool withinReach = BubbleSpacing.Reach(face).Contains(Handheld.Current.PointerPosition);
        Vector3? holding = withinReach ? mHeldPoint ?? mShownPoint : null;
        Vector3 shown = holding is { } point ? pParentUI.ProjectFromWorld(camera, point) + m_ScreenOffset : followed;
        if (holding != null && !StaysBy(shown, followed, face.Width))
        {
            (holding, shown) = (null, followed);
        }

        (mHeldPoint, mShownPoint) = (holding, holding ?? following);
        pAnchoredPosition = shown;
        if (pVisibleDistance > 0)
        {
            pVisible =
                camera.Transform.InverseTransformDirection(Vector3.Up * camera.Transform.Position.Y).Y >= pVisibleDistance;
        }

        KeepClear(pRectTransform.AnchoredPosition == standing ? face : null);
    }

    public virtual void OnSelected() => OnBubbleSelected?.Invoke();

    /// <summary>
    /// Whether the bubble's object walks about just now: the one test of what walks, save that an animal still shut in
    /// its crate stands as still as the crate.
    /// </summary>
    internal static bool Walks(SceneObject followed, Animal? animal) =>
        followed.Walks && (animal == null || animal.HasArrived());

    /// <summary>
    /// A pointer resting on a bubble holds it only while the bubble is still by its object, within the bubble's width on
    /// the screen: a walker does not leave its bubble behind under a pointer that has stopped there. A finger pressed on
    /// it holds it however far the walker goes, so that the lift takes the bubble that was pressed.
    /// </summary>
    private bool StaysBy(Vector3 shown, Vector3 followed, float width) =>
        DeviceInput.TouchCount > 0 || Vector2.Distance(new(shown.X, shown.Y), new(followed.X, followed.Y)) <= width / ScaleOf(pRectTransform);

    /// <summary>Screen pixels to a unit of the bubble's layer.</summary>
    private static float ScaleOf(RectTransform bubble) => Canvas.Outermost(bubble) is { ScaleFactor: > 0 } canvas ? canvas.ScaleFactor : 1;

    /// <summary>A finger is down on the bubble or within the reach around it that holds it still.</summary>
    public bool pIsPressed => mHeldPoint != null && DeviceInput.TouchCount > 0;

    public void SetHighlight(bool active) => m_ParticleSystem.SetActiveIfPresent(active);

    /// <summary>
    /// Slides a bubble that lies wholly in view out from under the HUD and from under the bubbles placed before it this
    /// frame, so that it can be read and pressed. One whose object has gone off the screen goes with it.
    /// </summary>
    /// <param name="keptFace">The bubble's face on the screen when it is already known for where the bubble now stands.</param>
    private void KeepClear(Rect? keptFace)
    {
        if (pRectTransform.Parent is not RectTransform layer || !pVisible)
        {
            return;
        }

        Rect face = keptFace ?? pRectTransform.ScreenRect;
        Rect bubble = GetScreenBounds(face);
        Rect view = BubbleSpacing.View(layer);
        bool isInView = bubble.X >= view.X && bubble.Y >= view.Y && bubble.XMax <= view.XMax && bubble.YMax <= view.YMax;

        // Most of a full zoo's bubbles are off the screen, and only one in view slides: the pieces to keep clear of are
        // gathered for it alone.
        List<Rect>? areas = isInView ? BubbleSpacing.AreasToAvoid(mFollowsWalker) : null;
        Vector2 shift = mSlide = areas is { Count: > 0 } ? ChooseSlide(bubble, view, areas) : Vector2.Zero;
        if (shift != Vector2.Zero
            && layer.TryScreenToLocal(bubble.Center, layer.ViewCamera, out Vector2 from)
            && layer.TryScreenToLocal(bubble.Center + shift, layer.ViewCamera, out Vector2 to))
        {
            pRectTransform.AnchoredPosition += to - from;
        }

        BubbleSpacing.Place(bubble with { X = bubble.X + shift.X, Y = bubble.Y + shift.Y }, mFollowsWalker);

        // Only the face takes the bubble's presses: a count-down over it takes none, and the zoo shows beside them both.
        BubbleTrail.Leave(face with { X = face.X + shift.X, Y = face.Y + shift.Y });
    }

    /// <summary>
    /// The shortest slide that keeps the bubble clear; but one that still does so and is not much longer is kept, so that
    /// a bubble does not leap from one side of another to the other as the shortest way out changes.
    /// </summary>
    private Vector2 ChooseSlide(Rect bubble, Rect view, List<Rect> areas)
    {
        Vector2 shortest = BubbleClearance.GetShift(bubble, view, areas, staysAbove: mFollowsWalker);
        bool tooLong = mSlide.Length() > shortest.Length() + (bubble.Width / 2);
        if (shortest == Vector2.Zero || mSlide == Vector2.Zero || tooLong)
        {
            return shortest;
        }

        return BubbleClearance.IsClear(bubble with { X = bubble.X + mSlide.X, Y = bubble.Y + mSlide.Y }, view, areas)
            ? mSlide
            : shortest;
    }

    /// <summary>The bubble's face with the count-down that some wear over their heads.</summary>
    private Rect GetScreenBounds(Rect face)
    {
        Rect bounds = face;
        mTimers ??= GetComponentsInChildren<UITimerWidget>(includeInactive: true);
        foreach (UITimerWidget timer in mTimers)
        {
            if (timer.SceneObject.ActiveInHierarchy && timer.pVisibleInHierarchy)
            {
                Rect shown = timer.pRectTransform.ScreenRect;
                bounds = Rect.FromMinMax(Vector2.Min(bounds.Min, shown.Min), Vector2.Max(bounds.Max, shown.Max));
            }
        }

        return bounds;
    }

    /// <summary>Late, so that the bubble does not trail a frame behind the camera.</summary>
    protected override void OnLateUpdate() => UpdatePosition();
}
