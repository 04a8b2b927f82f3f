namespace ZUVoriv.Avatar;

/// <summary>A small running log of what the player did, for other players' games to pick up.</summary>
public static partial class AvAvatar
{
    public static string UserEventMsg => Own.UserEventMsg;

    public static int UserEventSeqID => Own.UserEventSeqID;

    public static void AddUserEvent(string msg)
    {
        Own.UserEventSeqID++;
        Own.UserEventMsg += msg + ":";
    }

    public static bool HasUserEventMsg() => Own.UserEventMsg.Length > 0;

    public static string GetUserEventMsg(bool clear)
    {
        string text = Own.UserEventSeqID + ":" + Own.UserEventMsg + "::";
        if (clear)
        {
            Own.UserEventSeqID++;
            Own.UserEventMsg = "";
        }

        return text;
    }
}
