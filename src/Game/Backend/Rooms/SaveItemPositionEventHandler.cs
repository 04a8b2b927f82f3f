namespace ZUVoriv.PlayFabServices;

/// <summary>Receives the records that a save created, updated and removed; none on ERROR.</summary>
public delegate void SaveItemPositionEventHandler(
    ServiceEventType serviceEvent, string roomID, List<UserItemPosition> createList, List<UserItemPosition> updateList,
    List<UserItemPosition> removeList, object? userData);
