namespace ZUVoriv.Avatar;

/// <summary>
/// The level task that brings the keeper into a level: parked out of sight while the level loads, then switched on and
/// placed at the level's start once every other task is ready.
/// </summary>
public class CommonLevelAvatar : CommonLevelTask
{
    /// <summary>Where the keeper may start; one is picked at random.</summary>
    public Transform[] _AvatarStartMarker = [];
    public AvatarState _AvatarStartState = AvatarState.IDLE;
    public AvatarSubState _AvatarStartSubState = AvatarSubState.NORMAL;

    /// <summary>Where the keeper waits while the level loads.</summary>
    public Vector3 _DefaultAvatarPosition = AvAvatar.PARK_POSITION;

    private bool mCompleted;

    public override void Init()
    {
        AvAvatar.Init();
        BringKeeper();
    }

    /// <summary>Ready once the keeper exists and is dressed.</summary>
    public override bool IsReady() => AvAvatar.pObject != null && !AvatarData.mInstanceInfo.mLoading;

    public override void OnAllTasksCompleted()
    {
        AvAvatar.SetActive(true);
        AvAvatar.pState = _AvatarStartState;
        AvAvatar.pSubState = _AvatarStartSubState;
        SpawnAvatar();
    }

    public virtual void SpawnAvatar()
    {
        Vector3 position = PickStart();
        if (AvAvatar.pStartLocation != AvAvatar.pSpawnAtSetPosition)
        {
            position = AvAvatar.Spread(position, 1);
        }
        else
        {
            AvAvatar.pStartLocation = null;
        }

        AvAvatar.SetPosition(position);
    }

    public void DelayStart() => AvAvatar.SetUIActive(false);

    /// <summary>
    /// A keeper dressed in the saved look. When the look is still on its way, its arrival makes and dresses the keeper.
    /// </summary>
    private static void BringKeeper()
    {
        if (AvAvatar.pObject != null)
        {
            return;
        }

        if (AvatarData.pInitialized && AvatarData.mInstanceInfo.mInstance is { } record && !AvatarData.mInstanceInfo.mLoading)
        {
            AvAvatar.CreateDefault(record);
        }
        else if (!AvatarData.pInitialized)
        {
            AvatarData.Init();
        }
    }

    /// <summary>The keeper stays for the next visit, but out of sight and still while the player is elsewhere.</summary>
    protected override void OnDestroy()
    {
        if (AvAvatar.pObject != null)
        {
            AvAvatar.pState = AvatarState.NONE;
            AvAvatar.SetOnlyAvatarActive(false);
            AvAvatar.position = _DefaultAvatarPosition;
        }
    }

    /// <summary>The level says that every task is ready by becoming ready itself; the keeper then comes in once.</summary>
    protected override void OnUpdate()
    {
        if (!mCompleted && GetComponent<CommonLevel>() is { pInitialized: true })
        {
            mCompleted = true;
            OnAllTasksCompleted();
        }
    }

    protected override void OnStart()
    {
        if (AvAvatar.pObject != null)
        {
            AvAvatar.position = _DefaultAvatarPosition;
        }
    }

    /// <summary>The set position, else a named object (used once), else one of the markers, else the origin.</summary>
    private Vector3 PickStart()
    {
        string? location = AvAvatar.pStartLocation;
        if (location == AvAvatar.pSpawnAtSetPosition)
        {
            SetAvatarRotation(AvAvatar.pStartRotation);
            return AvAvatar.pStartPosition;
        }

        if (!string.IsNullOrEmpty(location) && SceneObject.Find(location) is { } named)
        {
            SetAvatarRotation(named.Transform.Rotation);
            AvAvatar.pStartLocation = null;
            return named.Transform.Position;
        }

        if (_AvatarStartMarker.Length > 0)
        {
            Transform marker = Rand.Pick(_AvatarStartMarker);
            SetAvatarRotation(marker.Rotation);
            return marker.Position;
        }

        return Vector3.Zero;
    }

    private static void SetAvatarRotation(Quaternion rotation)
    {
        if (AvAvatar.mTransform != null)
        {
            AvAvatar.mTransform.Rotation = rotation;
        }
    }
}
