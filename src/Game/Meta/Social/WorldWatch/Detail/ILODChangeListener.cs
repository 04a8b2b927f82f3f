/*
 * Receives the new level from a detector it was added to.
 */
namespace WQZoo.WorldWatch;

public interface ILODChangeListener
{
    void OnLODChanged(LOD changedToLOD);
}
