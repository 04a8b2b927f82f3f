namespace WildQuarters.Protocol;

/// <summary>Friends, sent and received requests and blocked players, all in one list.</summary>
public sealed class FriendListData
{
    public List<FriendDetailsInfo>? userList;

    public override string ToString() => "UsersList\n" + DebugLines.Of(userList, "NULL OR EMPTY");
}
