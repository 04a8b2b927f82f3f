/*
 * Carries a room save's outcome to its listener, with the creates, updates and removals concerned.
 */
using ZUVoriv.Service;

namespace ZUVoriv.Room;

public delegate void SaveItemPositionEventHandler(
    ServiceEvent serviceEvent, string roomID, IEnumerable<UserItemPosition> createList, IEnumerable<UserItemPosition> updateList,
    IEnumerable<UserItemPosition> removeList, object? userData);
