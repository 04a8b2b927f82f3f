using ZUVoriv.Resource;

namespace ZUVoriv.Avatar;

/// <summary>
/// The way in to the local player's keeper: its object, its state and sub-state, the camera and toolbar that go with it,
/// teleports, and messages to its components. Each change of state is told to the keeper by a message that needs no
/// receiver, which its controller and animation answer.
/// </summary>
public static partial class AvAvatar
{
    public const uint LOG_MASK = 2;

    /// <summary>Where a new keeper waits until a level places it.</summary>
    public static readonly Vector3 PARK_POSITION = new(0, -5000, 0);

    private const string PREFAB_NAME = "PfAvatar";
    private const string SPAWN_AT_POSITION = "Position";

    private static AvAvatarState Own => World.Current.Get<AvAvatarState>();

    public static SceneObject? mObject => Own.Object;

    public static Transform? mTransform => Own.Transform;

    public static SceneObject? pObject
    {
        get => Own.Object;
        set
        {
            Own.Object = value;
            Own.Transform = value == null ? null : value.Transform;
        }
    }

    public static AvatarState pState
    {
        get => Own.State;
        set
        {
            Own.PrevState = Own.State;
            Own.State = value;
            Send("OnSetState");
        }
    }

    public static AvatarState pPrevState => Own.PrevState;

    public static AvatarSubState pSubState
    {
        get => Own.SubState;
        set
        {
            AvatarSubState old = Own.SubState;
            Own.SubState = value;
            Send("OnSetSubState", old);
        }
    }

    public static AvatarLevelState pLevelState
    {
        get => Own.LevelState;
        set => Own.LevelState = value;
    }

    public static SceneObject? pToolbar
    {
        get => Own.Toolbar;
        set => Own.Toolbar = value;
    }

    public static SceneObject? mToolbar => Own.Toolbar;

    public static bool pInputEnabled
    {
        get => Own.InputEnabled;
        set => Own.InputEnabled = value;
    }

    public static bool mInputEnabled => Own.InputEnabled;

    public static Vector3 pStartPosition
    {
        get => Own.StartPosition;
        set => Own.StartPosition = value;
    }

    public static Quaternion pStartRotation
    {
        get => Own.StartRotation;
        set => Own.StartRotation = value;
    }

    public static string? pStartLocation
    {
        get => Own.StartLocation;
        set => Own.StartLocation = value;
    }

    public static Vector3 mStartPosition => Own.StartPosition;

    public static Quaternion mStartRotation => Own.StartRotation;

    public static string? mStartLocation => Own.StartLocation;

    /// <summary>The start location that means "at <see cref="pStartPosition"/>".</summary>
    public static string pSpawnAtSetPosition => SPAWN_AT_POSITION;

    /// <summary>The keeper's last velocity, written by its controller each frame for other players' games.</summary>
    public static Vector3 mNetworkVelocity
    {
        get => Own.NetworkVelocity;
        set => Own.NetworkVelocity = value;
    }

    /// <summary>Destroyed when the toolbar comes back.</summary>
    public static SceneObject? mDelayObject
    {
        get => Own.DelayObject;
        set => Own.DelayObject = value;
    }

    public static SceneObject? mCacheObject => Own.CacheObject;

    public static AvatarState mPrevState => Own.PrevState;

    public static AvatarSubState mSubState => Own.SubState;

    public static AvatarLevelState mLevelState => Own.LevelState;

    public static ClipPlayer? pAnimation => Own.Object == null ? null : Own.Object.GetComponentInChildren<ClipPlayer>();

    public static void CacheAvatar() => Own.CacheObject = Own.Object;

    public static void RestoreAvatar()
    {
        if (Own.CacheObject != null)
        {
            pObject = Own.CacheObject;
        }
    }

    public static bool IsCurrentPlayer(SceneObject? inObject) =>
        (inObject == null && Own.Object == null) || ReferenceEquals(inObject, Own.Object);

    public static bool IsPlayerOnRide() => false;

    public static string GetAvatarPrefabName() => PREFAB_NAME;

    public static bool IsFlying() => Own.SubState is AvatarSubState.FLYING or AvatarSubState.GLIDING;

    /// <summary>Sends a message to the keeper's own object; nobody need answer it.</summary>
    private static void Send(string method, object? argument = null)
    {
        if (Own.Object != null)
        {
            Own.Object.SendMessage(method, argument);
        }
    }

    private static void Broadcast(SceneObject? target, string method, object? argument)
    {
        if (target != null)
        {
            target.BroadcastMessage(method, argument);
        }
    }

    /// <summary>A keeper made from its template, far below the world, kept across levels until a level places it.</summary>
    private static SceneObject? InstantiateAvatar()
    {
        if (ResourceManager.LoadAssetFromResources(PREFAB_NAME) is not SceneObject template)
        {
            VTDebug.LogError("No keeper template " + PREFAB_NAME);
            return null;
        }

        SceneObject avatar = EngineObject.Instantiate(template, PARK_POSITION, Quaternion.Identity);
        avatar.Name = PREFAB_NAME;
        EngineObject.KeepAcrossLevels(avatar);
        return avatar;
    }
}
