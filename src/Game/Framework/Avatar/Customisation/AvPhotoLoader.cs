namespace ZUVoriv.Avatar;

/// <summary>One portrait that waits for its keeper to be built.</summary>
public sealed class AvPhotoLoader
{
    public AvatarData.InstanceInfo? pAvatarInst;
    public AvPhotoCallback? _Callback;
    public object? _UserData;
    public Texture? _DstTexture;
    public AvatarPhotoManager? _Manager;
    public string _UserID = "";
    public int pFrameCounter = 3;

    /// <summary>True once the portrait has been taken and handed over.</summary>
    public bool Update()
    {
        if (pAvatarInst is not { pIsReady: true })
        {
            return false;
        }

        if (pFrameCounter >= 1)
        {
            pFrameCounter--;
            return false;
        }

        Texture? photo = _Manager != null && _Manager.pPictureCache.TryGetValue(_UserID, out Texture? cached)
            ? cached
            : _Manager?.TakeAShot(pAvatarInst.mAvatar, _DstTexture, _UserID, true);
        _Callback?.Invoke(photo, _UserData);
        return true;
    }
}
