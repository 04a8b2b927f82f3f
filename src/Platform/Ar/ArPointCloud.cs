/*
 * Keeps a pool of marker copies that grows to the session's point count on update and hides the
 * surplus.
 */
namespace WildQuarters.Platform.Ar;

/// <summary>Shows the session's feature points, each as a copy of a marker.</summary>
public sealed class ArPointCloud : Component
{
    public Transform Marker = null!;

    private readonly List<Transform> mMarkers = [];

    protected override void OnUpdate()
    {
        IReadOnlyList<Vector3> points = ArSession.Current.Points;
        // The pool only grows: when the points drop from 60 to 0, the 60 markers stay and are
        // switched off below.
        while (mMarkers.Count < points.Count)
        {
            mMarkers.Add(Instantiate(Marker, Transform));
        }

        for (int i = 0; i < mMarkers.Count; i++)
        {
            mMarkers[i].SceneObject.SetActive(i < points.Count);
            mMarkers[i].Position = i < points.Count ? points[i] : Vector3.Zero;
        }
    }
}
