/*
 * Carries a room's loaded positions to RoomManager, where a null list counts as empty.
 */
using ZUVoriv.Service;

namespace ZUVoriv.Room;

public delegate void LoadItemPositionEventHandler(
    ServiceEvent serviceEvent, string roomID, List<UserItemPosition>? userItemPositions, object? userData);
