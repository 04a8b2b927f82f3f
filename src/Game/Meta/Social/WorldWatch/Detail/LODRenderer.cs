/*
 * Passes each level from the detector to its group, listening only while enabled.
 */
namespace WQZoo.WorldWatch;

/// <summary>Keeps the pins' parts at the detector's level of detail.</summary>
public sealed class LODRenderer : Component, ILODChangeListener
{
    public LODGroup lodGroup = new();
    public LODChangeDetector m_LodChangeDetector = null!;

    public static LODRenderer pInstance => OneInstance<LODRenderer>.Current!;

    public void OnLODChanged(LOD changedToLOD) => lodGroup.SetLOD(changedToLOD);

    protected override void OnCreate() => OneInstance<LODRenderer>.Take(this);

    /// <summary>
    /// Asking for the current level at once brings the group up to date without waiting for the
    /// next change.
    /// </summary>
    protected override void OnEnable() => m_LodChangeDetector.AddLODChangeListener(this, sendCurrentLODAsChanged: true);

    protected override void OnDisable() => m_LodChangeDetector.RemoveLODChangeListener(this);
}
