namespace ZUVoriv.PlayFabServices;

/// <summary>Receives a room's loaded records.</summary>
public delegate void LoadItemPositionEventHandler(
    ServiceEventType eventType, string roomID, List<UserItemPosition> userItemPositions, object? userData);
