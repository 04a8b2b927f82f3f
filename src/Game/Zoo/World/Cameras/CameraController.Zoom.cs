using System.Collections;
using ZUVoriv.Input;

namespace WQZoo;

// Moving the camera along its line of sight.
public sealed partial class CameraController
{
    private const float ZoomArrival = 0.1f;
    private const int ZoomSteps = 20;

    /// <summary>How far a notch of the wheel or a pinch moves the camera, for each unit of the gesture.</summary>
    public float m_ZoomSensitivity = 0.5f;

    /// <summary>From the camera to the ground in the middle of the screen.</summary>
    public float m_MinZoomDistance = 20;

    /// <summary>The farthest that the camera goes from the ground in the middle of the screen.</summary>
    public float m_MaxZoomDistance = 150;

    /// <summary>The share of the way left that a zoom covers each frame.</summary>
    public float m_ZoomSmooth = 0.1f;

    private Vector3? mFinalPosition;

    /// <summary>Carries how close the camera is: 1 at its closest.</summary>
    public event Action<float>? OnZoom;

    public float pZoomSensitivity { get => m_ZoomSensitivity; set => m_ZoomSensitivity = value; }
    public float pMinZoomDistance { get => m_MinZoomDistance; set => m_MinZoomDistance = value; }
    public float pMaxZoomDistance { get => m_MaxZoomDistance; set => m_MaxZoomDistance = value; }
    public float pZoomSmooth { get => m_ZoomSmooth; set => m_ZoomSmooth = value; }

    private float GroundDistance =>
        new Ray(m_Camera.Position, m_Camera.Forward).CutsPlane(Vector3.Up, Vector3.Zero, out float distance) ? distance : 0;

    private bool IsWithinZoomLimits => GroundDistance >= m_MinZoomDistance && GroundDistance <= m_MaxZoomDistance;

    public void StopZoom() => mFinalPosition = null;

    /// <summary>Heads that many units forwards, for as long as two fingers are down.</summary>
    public void Zoom(float intensity)
    {
        if (IsFree && pLootAtTarget == null)
        {
            StopPan();
            mFinalPosition = m_Camera.Position + (m_Camera.Forward * intensity);
        }
    }

    /// <summary>A routine that steps the camera towards a place on the rig, as far as the zoom's limits allow.</summary>
    public IEnumerator MoveZoomCamera(Vector3 desiredPosition, float focusDuration, Action? focusComplete = null)
    {
        for (int step = 0; step < ZoomSteps; step++)
        {
            StopPan();
            StopZoom();
            var before = m_Camera.LocalPosition;
            m_Camera.LocalPosition = Vector3.Lerp(before, desiredPosition, step / (float)ZoomSteps);
            if (!IsWithinZoomLimits)
            {
                // Left beyond a limit, the camera would refuse every later zoom.
                m_Camera.LocalPosition = before;
                VTDebug.Log("STOP WITH ALL THE ZOOMIN");
                break;
            }

            yield return Wait.Seconds(focusDuration / ZoomSteps);
        }

        focusComplete?.Invoke();
    }

    private void OnZoomStart(bool zoomOut, float distance) => Zoom(-m_ZoomSensitivity * distance);

    private void UpdateZoom()
    {
        if (mFinalPosition is not { } goal || VTInput.touchCount != 2)
        {
            return;
        }

        mFlickDamping = 0;
        var before = m_Camera.Position;
        m_Camera.Position = Vector3.Lerp(before, goal, m_ZoomSmooth);
        if (!IsWithinZoomLimits || Vector3.Distance(m_Camera.Position, goal) < ZoomArrival)
        {
            m_Camera.Position = before;
            StopZoom();
        }

        OnZoom?.Invoke(m_MinZoomDistance / GroundDistance);
        OnCameraPositionUpdate?.Invoke();
    }
}
