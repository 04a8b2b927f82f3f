/*
 * Keeps cached positions and directions for the keeper and its camera, each with a frame stamp.
 * Camera reads refresh the cache on the first request of a frame. Keeper reads go to the transform
 * each time, unless the position was set in the current frame. GetPosition and GetRotation skip
 * the cache, and SetPosition moves the keeper and tells its components.
 */
namespace ZUVoriv.Avatar;

/// <summary>Where the keeper and its camera are, read from the engine at most once a frame however many ask.</summary>
public static partial class AvAvatar
{
    public static SceneObject? pAvatarCam
    {
        get => Own.AvatarCam;
        set
        {
            Own.AvatarCam = value;
            // The transform is kept beside the object, so both must change together; assigning the
            // field alone would leave camera reads on the old transform.
            Own.AvatarCamTransform = value == null ? null : value.Transform;
        }
    }

    public static Transform? pAvatarCamTransform => Own.AvatarCamTransform;

    /// <summary>
    /// Returns the cached value as it stands, without a refresh, so it can be from an earlier
    /// frame.
    /// </summary>
    public static Vector3 mAvatarCamPosition => Own.CamPosition;

    public static Vector3 mAvatarCamForward => Own.CamForward;

    public static int mLastAvatarCamPositionUpdateFrame => Own.CamFrame;

    public static int mLastPositionUpdateFrame => Own.PositionFrame;

    public static Vector3 AvatarCamPosition
    {
        get
        {
            RefreshCameraCacheOncePerFrame();
            return Own.CamPosition;
        }
        set
        {
            if (Own.AvatarCamTransform != null)
            {
                Own.AvatarCamTransform.Position = value;
            }

            Own.CamPosition = value;
            // Stamping the frame makes later reads in it return the value just set instead of
            // asking the transform.
            Own.CamFrame = Time.Frame;
        }
    }

    public static Vector3 pAvatarCamForward
    {
        get
        {
            RefreshCameraCacheOncePerFrame();
            return Own.CamForward;
        }
    }

    /// <summary>Set through here, the position reads back as set for the rest of the frame.</summary>
    public static Vector3 position
    {
        get
        {
            RefreshAvatarCacheUnlessSetThisFrame();
            return Own.Position;
        }
        set
        {
            // Without a keeper the value is still cached and stamped, so it reads back even though
            // nothing moved.
            if (Own.Transform != null)
            {
                Own.Transform.Position = value;
            }

            Own.Position = value;
            Own.PositionFrame = Time.Frame;
        }
    }

    public static Vector3 forward
    {
        get
        {
            RefreshAvatarCacheUnlessSetThisFrame();
            return Own.Forward;
        }
    }

    public static void UpdateCameraCache()
    {
        if (Own.AvatarCamTransform != null)
        {
            Own.CamPosition = Own.AvatarCamTransform.Position;
            Own.CamForward = Own.AvatarCamTransform.Forward;
        }

        // Stamped even without a camera: the last known values stay and are returned until a
        // camera is set.
        Own.CamFrame = Time.Frame;
    }

    /// <summary>Reads the transform; the frame stamp stays, so outside a frame of a set every read is fresh.</summary>
    public static void UpdateAvatarCache()
    {
        if (Own.Transform != null)
        {
            Own.Position = Own.Transform.Position;
            Own.Forward = Own.Transform.Forward;
        }
    }

    /// <summary>
    /// Reads the transform directly; without a keeper the answer is the world's origin, which a
    /// caller cannot tell from a real position there.
    /// </summary>
    public static Vector3 GetPosition() => Own.Transform != null ? Own.Transform.Position : Vector3.Zero;

    public static Quaternion GetRotation() => Own.Transform != null ? Own.Transform.Rotation : Quaternion.Identity;

    public static void SetScale(Vector3 scale)
    {
        if (Own.Transform != null)
        {
            Own.Transform.LocalScale = scale;
        }
    }

    /// <summary>
    /// Unlike the position property, this sends "OnSetPosition", so components that track the
    /// keeper hear of the move.
    /// </summary>
    public static void SetPosition(Vector3 p)
    {
        if (Own.Object != null)
        {
            Own.Object.Transform.Position = p;
            Send("OnSetPosition", p);
        }
    }

    public static void SetPosition(Transform t)
    {
        if (Own.Transform != null)
        {
            // Rotation comes first, so receivers of "OnSetPosition" already find the keeper
            // turned.
            Own.Transform.Rotation = t.Rotation;
            SetPosition(t.Position);
        }
    }

    /// <summary>Without a parent the keeper is kept across levels again.</summary>
    public static void SetParentTransform(Transform? t)
    {
        if (Own.Transform == null)
        {
            return;
        }

        Own.Transform.SetParent(t);
        if (t == null && Own.Object != null)
        {
            EngineObject.KeepAcrossLevels(Own.Object);
        }
    }

    private static void RefreshCameraCacheOncePerFrame()
    {
        // With a stamp of 9 in frame 10, the first read refreshes and stamps 10; further reads in
        // that frame use the cache.
        if (Own.CamFrame < Time.Frame)
        {
            UpdateCameraCache();
        }
    }

    private static void RefreshAvatarCacheUnlessSetThisFrame()
    {
        // After a set in frame 50, reads in frame 50 return that value. From frame 51 on the stamp
        // is older, so each read asks the transform.
        if (Own.PositionFrame < Time.Frame)
        {
            UpdateAvatarCache();
        }
    }
}
