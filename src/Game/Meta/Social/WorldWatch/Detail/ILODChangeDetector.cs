/*
 * Contract between a source of detail levels and its listeners, who may ask for the current level
 * on joining.
 */
namespace WQZoo.WorldWatch;

public interface ILODChangeDetector
{
    LOD pCurrentLOD { get; }

    void AddLODChangeListener(ILODChangeListener? lodChangeListener, bool sendCurrentLODAsChanged);

    void RemoveLODChangeListener(ILODChangeListener? lodChangeListener);

    LOD GetNextHigherLOD(LOD lod);

    LOD GetHighestLOD();
}
