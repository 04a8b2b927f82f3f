namespace ZUVoriv;

/// <summary>
/// Shows whatever stands on its stand in the picture beside it, so a screen can hold a character that moves. The stand is
/// taken out of the screen to a place of its own, far below the level, with a camera that draws only it.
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

    public Camera? pCamera => mCamera;

    protected override void OnCreate()
    {
        mPicture = new RenderTexture((int)_Resolution.X, (int)_Resolution.Y);
        if (TryGetComponent(out RawImage? display))
        {
            display.Texture = mPicture;
        }

        mSet = new SceneObject("Model Stage");
        mSet.Transform.Position = mFirstPlace + mApart * mStagesBuilt++;
        m_Stand.SetParent(mSet.Transform, false);
        m_Stand.LocalPosition = Vector3.Zero;
        m_Stand.LocalRotation = Quaternion.Identity;
        mCamera = AddCamera(mSet.Transform, mPicture);
    }

    protected override void OnEnable() => mCamera?.Enabled = true;

    protected override void OnDisable() => mCamera?.Enabled = false;

    protected override void OnDestroy()
    {
        Destroy(mSet);
        Destroy(mPicture);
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
    }
}
