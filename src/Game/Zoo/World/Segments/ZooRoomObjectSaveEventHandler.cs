using ZUVoriv.PlayFabServices;

namespace WQZoo;

/// <summary>Receives the objects that a segment's save created, updated and removed; none on ERROR.</summary>
public delegate void ZooRoomObjectSaveEventHandler(
    ServiceEventType serviceEvent, List<ZooObject> createList, List<ZooObject> updateList, List<ZooObject> removeList,
    object? userData);
