/*
 * Wraps the recommended players; ToString passes an empty list on as null, so both cases share one
 * notice.
 */
namespace WildQuarters.Protocol;

/// <summary>The recommended players.</summary>
public sealed class RandomFriendList
{
    public List<RandomFriendData>? userList;

    public override string ToString() =>
        "Random Friend List\n" + DebugLines.Of(userList is [] ? null : userList, "NULL or EMPTY");
}
