/*
 * Something whose parts can be switched to a given level.
 */
namespace WQZoo.WorldWatch;

public interface ILODGroup
{
    void SetLOD(LOD lod);
}
