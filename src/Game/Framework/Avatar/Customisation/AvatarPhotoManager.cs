/*
 * Turns requests for player portraits into textures. TakePhotoUI and TakePhoto answer at once from
 * pPictureCache or queue an AvPhotoLoader with a keeper from LoadAvatar. OnUpdate polls the queue;
 * a loader whose keeper is ready and whose frames have run out calls TakeAShot, which poses the
 * keeper, takes the picture, destroys the keeper and fills the cache, and then the loader calls
 * the requester. A live shot instead leaves the keeper before the camera until DestroyLiveShot.
 * The other TakeAShot works at once on the caller's own object and leaves the cache alone.
 */
using System.Globalization;
using ZUVoriv.Resource;

namespace ZUVoriv.Avatar;

/// <summary>
/// The photo rig: loads a player's keeper out of sight, waits until it is dressed, takes its portrait once, and keeps
/// the portrait by player. Requests for one player share one keeper and one texture.
/// </summary>
public class AvatarPhotoManager : Component
{
    public AvatarPictureCamera? _AvatarCam;
    public Light? _AvatarLight;
    /// <summary>
    /// Filled once a picture has been copied; while an entry stays, later requests for that player
    /// get it without a new shot.
    /// </summary>
    public Dictionary<string, Texture> pPictureCache = [];
    public List<AvPhotoLoader> mLoaders = [];
    public bool _IsHeadShot;
    /// <summary>
    /// Updates to let pass after the keeper is ready: with 3, three go by and the fourth takes the
    /// picture.
    /// </summary>
    public int _WaitFrames = 3;
    public int _RenderTextureWidth = 64;
    public int _RenderTextureHeight = 64;
    public Vector3 _HeadShotCamOffset = new(0, 0.1f, 1.3f);
    public bool _LiveShot;
    public SceneObject? mLiveAvatar;
    public AvatarData.InstanceInfo? mAvatarInstance;
    public Camera? mCameraComp;

    // The picture buffer made for the camera, which goes with the rig: nothing else holds it.
    private RenderTexture? mOwnTarget;

    public static int mIdx
    {
        get => World.Current.Get<Counter>().Value;
        set => World.Current.Get<Counter>().Value = value;
    }

    /// <summary>The rig of that name in the scene, or a new one made from the built-in template of that name.</summary>
    public static AvatarPhotoManager? Init(string profilename)
    {
        if (SceneObject.Find(profilename)?.GetComponent<AvatarPhotoManager>() is { } found)
        {
            return found;
        }

        if (ResourceManager.LoadAssetFromResources(profilename) is not SceneObject template)
        {
            return null;
        }

        SceneObject rig = EngineObject.Instantiate(template);
        // The next Init looks the rig up by this name, and would make another if it did not find
        // it.
        rig.Name = profilename;
        return rig.GetComponent<AvatarPhotoManager>();
    }

    public void TakePhotoUI(string userID, AvPhotoCallback? cbk, object? udata) => TakePhotoUI(userID, null, cbk, udata);

    public void TakePhotoUI(string userID, Texture? defaultImage, AvPhotoCallback? cbk, object? udata)
    {
        // A cached portrait is handed over before this returns, so the caller has to be ready for
        // the callback inside the call.
        if (pPictureCache.TryGetValue(userID, out Texture? cached))
        {
            cbk?.Invoke(cached, udata);
            return;
        }

        // A player already waiting gets the texture of the earlier request, and the default image
        // is then ignored.
        Texture texture = mLoaders.Find(loader => loader._UserID == userID)?._DstTexture ?? NewPhotoTexture(defaultImage);
        TakePhoto(userID, texture, cbk, udata);
    }

    public void TakePhoto(string userID, Texture? dstTex, AvPhotoCallback? cbk, object? udata)
    {
        DestroyLiveShot();
        if (pPictureCache.TryGetValue(userID, out Texture? cached))
        {
            cbk?.Invoke(cached, udata);
            return;
        }

        var loader = new AvPhotoLoader { _Callback = cbk, _UserData = udata, _DstTexture = dstTex, _Manager = this, _UserID = userID };
        dstTex?.Name = "PhotoManager-" + userID;
        // A second request borrows the pending keeper, so it is loaded once. When there is a
        // target texture, the first loader to finish fills the cache and the others read from it.
        if (mLoaders.Find(other => other._UserID == userID) is { } pending)
        {
            loader.pAvatarInst = pending.pAvatarInst;
        }
        else
        {
            loader.pAvatarInst = LoadAvatar(userID);
            mAvatarInstance = loader.pAvatarInst;
        }

        loader.pFrameCounter = _WaitFrames;
        mLoaders.Add(loader);
    }

    /// <summary>A keeper for the photo, far below the world, dressed in that player's record.</summary>
    public static AvatarData.InstanceInfo LoadAvatar(string userID)
    {
        var info = new AvatarData.InstanceInfo { mMergeWithDefault = true };
        // Without a template the record is still loaded, but mAvatar stays null and TakeAShot then
        // gives no picture.
        if (AvatarCustomization.KeeperTemplate() is { } template)
        {
            SceneObject avatar = EngineObject.Instantiate(template, new Vector3(0, -5000, 0), Quaternion.Identity);
            avatar.Name = "Photo Avatar " + userID;
            avatar.Tag = "Untagged";
            avatar.SendMessage("SetControlMode", AvatarControlMode.NONE);
            avatar.SendMessage("SetState", AvatarState.PAUSED);
            info.mAvatar = avatar;
        }

        AvatarData.Load(info, userID);
        return info;
    }

    public virtual Texture? TakeAShot(SceneObject? avatar, Texture? dstTexture, string userID, bool isMovingAllowed)
    {
        if (avatar == null || _AvatarCam == null)
        {
            return null;
        }

        _AvatarLight?.Enabled = true;
        if (isMovingAllowed)
        {
            avatar.Transform.SetParent(Transform, keepWorldPose: false);
            avatar.Transform.LocalPosition = Vector3.Zero;
            avatar.Transform.LocalRotation = Quaternion.Identity;
        }

        if (_IsHeadShot && avatar.Transform.Find(AvatarData.pBoneSettings.HAT_PARENT_BONE) is { } head)
        {
            // The camera point is in the head bone's space, the target in world axes. With scale 2
            // and offset (0, 0.1, 1.3), the camera goes to (0, 0.2, 1.3) from the bone and looks
            // at a point 0.2 above it.
            float s = avatar.Transform.LocalScale.Y;
            Vector3 o = _HeadShotCamOffset;
            Transform camera = _AvatarCam.Transform;
            camera.Position = head.TransformPoint(new Vector3(o.X, s * o.Y, o.Z));
            Vector3 target = head.Position + new Vector3(o.X, s * o.Y, 0);
            camera.Rotation = Quaternion.LookRotation(Vector3.Normalize(target - camera.Position), Vector3.UnitY);
        }

        if (_LiveShot)
        {
            // A live shot ends here with the light on, the keeper in place and nothing cached;
            // DestroyLiveShot clears up.
            mLiveAvatar = avatar;
            _AvatarCam.Enabled = true;
            return _AvatarCam.pPictTexture;
        }

        _AvatarCam.OnTakePicture(avatar, false);
        // Moved aside so that it is out of the picture should another portrait be taken before it
        // is gone.
        avatar.Transform.LocalPosition = new Vector3(100, 0, 0);
        EngineObject.Destroy(avatar);
        _AvatarLight?.Enabled = false;
        if (dstTexture == null)
        {
            return _AvatarCam.pPictTexture;
        }

        // The cache gets a copy rather than the camera's own texture. Without a target, the branch
        // above returns the camera's texture and caches nothing.
        _AvatarCam.OnCopyRenderBuffer(dstTexture);
        pPictureCache[userID] = dstTexture;
        return dstTexture;
    }

    /// <summary>A head shot of any object about its head bone; the object and the camera are put back after.</summary>
    public virtual Texture? TakeAShot(SceneObject obj, ref Texture? dstTexture, Transform headTransform)
    {
        if (_AvatarCam == null)
        {
            return dstTexture;
        }

        // A missing texture is made at the rig's size and left in the caller's variable, ready for
        // the next shot.
        dstTexture ??= new Texture(_RenderTextureWidth, _RenderTextureHeight);
        Transform body = obj.Transform;
        (Vector3 scale, Transform? parent, Vector3 position, Quaternion rotation) = (body.LocalScale, body.Parent, body.LocalPosition, body.LocalRotation);
        Transform camera = _AvatarCam.Transform;
        (Vector3 cameraPosition, Quaternion cameraRotation) = (camera.LocalPosition, camera.LocalRotation);
        _AvatarLight?.Enabled = true;
        body.SetParent(Transform, keepWorldPose: false);
        body.LocalPosition = Vector3.Zero;
        body.LocalRotation = Quaternion.Identity;
        camera.SetParent(headTransform, keepWorldPose: false);
        camera.LocalPosition = _HeadShotCamOffset;
        // Worked out after the body has moved, as it needs the head's final place. A scale of 2
        // and an offset of 0.1 in Y put the target 0.2 above the bone.
        Vector3 target = headTransform.Position + new Vector3(scale.X * _HeadShotCamOffset.X, scale.Y * _HeadShotCamOffset.Y, 0);
        camera.Rotation = Quaternion.LookRotation(Vector3.Normalize(target - camera.Position), Vector3.UnitY);
        _AvatarCam.OnTakePicture(obj, false);
        body.LocalPosition = new Vector3(100, 0, 0);
        _AvatarLight?.Enabled = false;
        _AvatarCam.OnCopyRenderBuffer(dstTexture);
        // The parent goes back first, since the local pose is relative to it. The camera returns
        // under the rig as well; left on the head, it would follow the object from then on.
        body.SetParent(parent, keepWorldPose: false);
        (body.LocalPosition, body.LocalRotation) = (position, rotation);
        camera.SetParent(Transform, keepWorldPose: false);
        (camera.LocalPosition, camera.LocalRotation) = (cameraPosition, cameraRotation);
        return dstTexture;
    }

    /// <summary>
    /// Ends a live shot. The keeper of the last photo is let go only when no waiting request still needs it, so a
    /// second request does not take the keeper from under the first.
    /// </summary>
    public virtual void DestroyLiveShot()
    {
        _AvatarLight?.Enabled = false;
        if (mAvatarInstance != null && !mLoaders.Any(loader => loader.pAvatarInst == mAvatarInstance))
        {
            mAvatarInstance.Release();
            mAvatarInstance = null;
        }

        // TakeAShot returns from a live shot before its own Destroy, so that keeper is destroyed
        // here.
        if (mLiveAvatar != null)
        {
            EngineObject.Destroy(mLiveAvatar);
            mLiveAvatar = null;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        mCameraComp = _AvatarCam?.camera;
        if (mCameraComp == null)
        {
            return;
        }

        // A camera without a target gets a buffer of the rig's size. One that has a target gives
        // its size to the rig instead, so photo textures made later match the buffer they are
        // copied from.
        if (mCameraComp.Target == null)
        {
            mCameraComp.Target = mOwnTarget =
                new RenderTexture(_RenderTextureWidth, _RenderTextureHeight) { Name = "Render Texture for " + SceneObject.Name };
        }
        else
        {
            (_RenderTextureWidth, _RenderTextureHeight) = (mCameraComp.Target.Width, mCameraComp.Target.Height);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Only the buffer made in OnCreate goes; a target that the camera came with is left alone.
        if (mOwnTarget != null)
        {
            EngineObject.Destroy(mOwnTarget);
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Going backwards, a removal does not shift entries still to be visited. A request added
        // by a callback lands at the end and gets its first turn on the next update.
        for (int i = mLoaders.Count - 1; i >= 0; i--)
        {
            if (mLoaders[i].Update())
            {
                mLoaders.RemoveAt(i);
            }
        }
    }

    private Texture NewPhotoTexture(Texture? defaultImage)
    {
        var texture = new Texture(_RenderTextureWidth, _RenderTextureHeight) { Name = "T2D " + mIdx.ToString(CultureInfo.InvariantCulture) };
        mIdx++;
        // Pixels are copied only when the sizes agree: for a 64 by 64 rig, a 128 by 128 default
        // image is passed over.
        if (defaultImage != null && defaultImage.Width == texture.Width && defaultImage.Height == texture.Height)
        {
            texture.SetPixels(defaultImage.GetPixels());
        }

        return texture;
    }

    private sealed class Counter : WorldSystem
    {
        public int Value { get; set; }
    }
}
