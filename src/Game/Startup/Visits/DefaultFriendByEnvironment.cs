namespace ZUVoriv.PlayFabServices;

/// <summary>The default friends of one server environment.</summary>
public sealed class DefaultFriendByEnvironment
{
    public Product.Environment _Environment;
    public List<DefaultFriend> _Friends = [];
}
