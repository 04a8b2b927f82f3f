/*
 * Moves a preview camera by tweens between a start position and a destination taken from a marker,
 * or from a named child plus an offset. DoZoomInOut records the start position, works out the
 * destination and glides there, or hands over to ResetCamera for the way back. The last part name,
 * the destination and pZoomedIn carry over between calls, so asking again for the same part while
 * zoomed in moves nothing.
 */
using System.Diagnostics.CodeAnalysis;
using ZUVoriv.Tween;

namespace ZUVoriv.Objects;

/// <summary>Glides a preview camera to a marker or a named part of a model, and back.</summary>
public partial class ObjectCameraZoom : Component
{
    public Transform? _PreviewCamera;

    /// <summary>Where the camera returns to; when empty, where it stood at the first zoom.</summary>
    public Transform? _CameraStartMarker;

    public Transform? _CameraZoomMarker;

    /// <summary>Zoom to the zoom marker instead of a named part.</summary>
    public bool _UsePositionMarker;

    public TweenParam _ZoomParam = new();
    public List<ObjectPathMap> _ObjectPathMap = [];

    private Vector3? mCameraInitialPosition;
    private string mPartType = "";
    private Vector3? mDestination;

    public bool pZoomedIn { get; set; }

    public void DoZoomInOut(bool zoomIn, Transform rootTransform, string partName = "")
    {
        if (!HasCamera())
            return;
        // Set only once, before the first glide, so that a later call made with the camera at a
        // part does not overwrite the way back.
        mCameraInitialPosition ??= (_CameraStartMarker != null ? _CameraStartMarker : _PreviewCamera).Position;
        if (!zoomIn)
        {
            ResetCamera(true);
            return;
        }

        if (_UsePositionMarker)
            AimAtMarker();
        else if (partName != mPartType)
            AimAtPart(rootTransform, partName);

        if (pZoomedIn)
            return;
        pZoomedIn = true;
        Glide(_PreviewCamera, mDestination ?? mCameraInitialPosition);
    }

    public void ResetCamera(bool forced = false)
    {
        if (!HasCamera() || !(pZoomedIn || forced))
            return;
        pZoomedIn = false;
        Glide(_PreviewCamera, mCameraInitialPosition);
    }

    /// <summary>
    /// The offset is added unrotated: a part at (0, 2, 0) with offset (0, 0, 3) gives (0, 2, 3).
    /// Null when the name is not mapped or the path leads to no child.
    /// </summary>
    public Vector3? GetChildPosition(Transform rootTransform, string objectName) =>
        _ObjectPathMap.Find(entry => entry._Name == objectName) is { } map && rootTransform.Find(map._Path) is { } part
            ? part.Position + map._Offset
            : null;

    [MemberNotNullWhen(true, nameof(_PreviewCamera))]
    private bool HasCamera()
    {
        if (_PreviewCamera != null)
            return true;
        VTDebug.LogWarning("Preview camere is missing: " + Name);
        return false;
    }

    private void AimAtMarker()
    {
        mDestination = _CameraZoomMarker != null ? _CameraZoomMarker.Position : null;
        if (mDestination == null)
            VTDebug.LogWarning("==== _ZoomMarker is missing ====" + Name);
    }

    private void AimAtPart(Transform root, string partName)
    {
        mPartType = partName;
        mDestination = GetChildPosition(root, partName);
        if (mDestination == null)
            VTDebug.LogWarning("No object found for the: " + partName + "  under root object: " + root.Name);
        // Lets DoZoomInOut glide on from one part to the next; with the flag still set it would
        // return early.
        pZoomedIn = false;
    }

    /// <summary>
    /// A null destination keeps the camera where it stands, as when ResetCamera is forced before
    /// any zoom.
    /// </summary>
    private void Glide(Transform camera, Vector3? destination)
    {
        Tween.Tween.Stop(camera.SceneObject);
        Tween.Tween.MoveTo(camera.SceneObject, camera.Position, destination ?? camera.Position, _ZoomParam);
    }
}
