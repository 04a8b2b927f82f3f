namespace ZUVoriv.PlayFabServices;

/// <summary>What one player sends to another.</summary>
public enum PlayfabEventType : byte
{
    FriendRequest,
    Email,
}
