/*
 * Models storage that has room for any size and answers false to every type check.
 */
namespace WQZoo;
public class ZooStorage : StaticBuilding
{
    public void UpdateStats() { }
    public bool CanOccupy(int size) => true;
    public void PromptUpgrade(int size) { }
    public bool IsType(ZooStorageType type) => false;
}
