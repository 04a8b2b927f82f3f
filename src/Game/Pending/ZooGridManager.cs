/*
 * Lets every zoo object be stored, and takes removals by room id and item instance id.
 */
namespace WQZoo;
public class ZooGridManager : Component
{
    public bool CanStore(ZooObject zooObject) => true;
    public void SendStorageUpdateEvent(ZooStorage? storage) { }
    public void RemoveRoomObjectWithInstanceId(string roomId, string itemInstanceId) { }
}
