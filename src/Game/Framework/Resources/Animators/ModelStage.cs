namespace ZUVoriv;

/// <summary>
/// Shows whatever stands on its stand in the picture beside it, so a screen can hold a character that moves. The stand is
/// taken out of the screen to a place of its own, far below the level, with a camera that draws only it. The camera draws
/// only in frames in which the picture can be seen: a screen that holds a stage is often built long before it is shown,
/// and hidden rather than taken down, and a hidden picture drawn every frame costs as much as a small view of the world.
/// </summary>
public class ModelStage : Component
{
    /// <summary>Far below anything a level builds, and apart from each other.</summary>
    private static readonly Vector3 mFirstPlace = new(0, -3000, 0);
    private static readonly Vector3 mApart = new(40, 0, 0);

    private static int mStagesBuilt
    {
        get => Own.StagesBuilt;
        set => Own.StagesBuilt = value;
    }

    /// <summary>Where the models go; a model faces the camera as it faces forwards.</summary>
    private Transform m_Stand = null!;

    /// <summary>The picture's size in pixels; a little larger than it is shown keeps the edges smooth.</summary>
    public Vector2 _Resolution = new(512, 640);

    /// <summary>The point of the stand, above its foot, that the camera looks at.</summary>
    public float _FocusHeight = 1.3f;

    /// <summary>How far the camera stands from the focus.</summary>
    public float _Distance = 6;

    /// <summary>The camera's vertical field of view, in degrees.</summary>
    public float _FieldOfView = 30;

    private SceneObject? mSet;
    private Camera? mCamera;
    private RenderTexture? mPicture;
    private RawImage? mDisplay;

    public Camera? pCamera => mCamera;

    /// <summary>Off, a stage's camera draws in every frame while the stage is enabled, seen or not.</summary>
    internal static bool DrawsOnlyWhenSeen
    {
        get => Own.DrawsOnlyWhenSeen;
        set => Own.DrawsOnlyWhenSeen = value;
    }

    /// <summary>
    /// Whether the picture can be seen this frame: shown by an enabled image whose canvases are all enabled. A stage
    /// without an image of its own keeps drawing, since who shows its picture is not known.
    /// </summary>
    internal bool IsSeen
    {
        get
        {
            if (mDisplay == null)
            {
                return true;
            }

            if (!mDisplay.IsActiveAndEnabled || !ReferenceEquals(mDisplay.Texture, mPicture))
            {
                return false;
            }

            for (Transform? node = mDisplay.Transform; node != null; node = node.Parent)
            {
                if (node.GetComponent<Canvas>() is { Enabled: false })
                {
                    return false;
                }
            }

            return true;
        }
    }

    protected override void OnCreate()
    {
        mPicture = new RenderTexture((int)_Resolution.X, (int)_Resolution.Y);
        if (TryGetComponent(out RawImage? display))
        {
            (display.Texture, mDisplay) = (mPicture, display);
        }

        mSet = new SceneObject("Model Stage");
        mSet.Transform.Position = mFirstPlace + mApart * mStagesBuilt++;
        m_Stand.SetParent(mSet.Transform, false);
        m_Stand.LocalPosition = Vector3.Zero;
        m_Stand.LocalRotation = Quaternion.Identity;
        mCamera = AddCamera(mSet.Transform, mPicture);
        Own.Stages.Add(this);
    }

    protected override void OnEnable() => mCamera?.Enabled = !DrawsOnlyWhenSeen || IsSeen;

    protected override void OnDisable() => mCamera?.Enabled = false;

    protected override void OnDestroy()
    {
        Own.Stages.Remove(this);
        Destroy(mSet);
        Destroy(mPicture);
    }

    /// <summary>Lets the camera draw this frame if the stage is on and its picture can be seen.</summary>
    private void ChooseWhetherToDraw()
    {
        bool draws = IsActiveAndEnabled && (!DrawsOnlyWhenSeen || IsSeen);
        if (mCamera != null && mCamera.Enabled != draws)
        {
            mCamera.Enabled = draws;
        }
    }

    private Camera AddCamera(Transform set, RenderTexture picture)
    {
        var holder = new SceneObject("Stage Camera");
        holder.Transform.SetParent(set, false);
        holder.Transform.LocalPosition = new Vector3(0, _FocusHeight, _Distance);
        holder.Transform.LocalRotation = Quaternion.Euler(0, 180, 0);

        Camera camera = holder.AddComponent<Camera>();
        (camera.FieldOfView, camera.NearClip, camera.FarClip) = (_FieldOfView, 0.5f, _Distance * 3);
        (camera.Clear, camera.Background) = (CameraClear.Color, new Color(0, 0, 0, 0));
        camera.Target = picture;
        return camera;
    }

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public int StagesBuilt { get; set; }

        public bool DrawsOnlyWhenSeen { get; set; } = true;

        public List<ModelStage> Stages { get; } = [];

        // Last before the frame is drawn, once everything that may show or hide a screen has run.
        protected override void BeforeDraw()
        {
            for (int i = 0; i < Stages.Count; i++)
            {
                Stages[i].ChooseWhetherToDraw();
            }
        }
    }
}
