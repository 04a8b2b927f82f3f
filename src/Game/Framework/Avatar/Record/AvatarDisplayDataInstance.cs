using ZUVoriv.Service;
using ZUVoriv.User;

namespace ZUVoriv.Avatar;

/// <summary>What a profile shows of a player's keeper: the local player's, kept for the run, or another's.</summary>
public sealed class AvatarDisplayDataInstance
{
    public AvatarDisplayData? pAvatarDisplayData { get; private set; }

    public static AvatarDisplayDataInstance? pInstance
    {
        get => World.Current.Get<Holder>().Own;
        private set => World.Current.Get<Holder>().Own = value;
    }

    public static bool pIsReady => pInstance?.pIsDataReady == true;

    public bool pIsDataReady => pAvatarDisplayData != null;

    public static AvatarDisplayDataInstance Init()
    {
        if (pInstance == null)
        {
            pInstance = new AvatarDisplayDataInstance();
            pInstance.GetData();
        }

        return pInstance;
    }

    public static AvatarDisplayDataInstance Init(string userID)
    {
        if (UserInfo.pInstance?.UserID is { Length: > 0 } own && own == userID)
        {
            return Init();
        }

        var other = new AvatarDisplayDataInstance();
        other.GetData(userID);
        return other;
    }

    public void GetData() => AvatarService.GetAvatarDisplayData(WsEventHandler, null);

    public void GetData(string uid) => AvatarService.GetAvatarDisplayDataByUserID(uid, WsEventHandler, null);

    public void WsEventHandler(string inType, ServiceEvent inEvent, float inProgress, object? inObject, object? inUserData)
    {
        if (inEvent == ServiceEvent.COMPLETE
            && inType is AvatarService.GET_AVATAR_DISPLAY_DATA or AvatarService.GET_AVATAR_DISPLAY_DATA_BY_USER_ID)
        {
            pAvatarDisplayData = inObject as AvatarDisplayData;
        }
    }

    public string? GetDisplayName() => pAvatarDisplayData?.GetDisplayName();

    private sealed class Holder : WorldSystem
    {
        public AvatarDisplayDataInstance? Own { get; set; }
    }
}
