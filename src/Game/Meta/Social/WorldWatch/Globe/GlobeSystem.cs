using System.Collections;
using ZUVoriv.Audio;
using ZUVoriv.PlayFabServices;

namespace WQZoo.WorldWatch;

/// <summary>The globe's camera, pins and decorations, and its link to the boards.</summary>
public sealed class GlobeSystem : Component
{
    private const float PinchFactor = 0.0001f;

    /// <summary>Seconds that a flight holds the close view.</summary>
    public int _PauseDuration = 3;

    /// <summary>Seconds of each leg of a flight.</summary>
    public float m_DurationToFocusAnimal = 1;

    /// <summary>How fast a pinch or the wheel moves the camera to and from the globe.</summary>
    public float m_CamZoomSpeed = 1;

    /// <summary>The camera's nearest and farthest distance along its own z axis.</summary>
    public float m_ZoomValueMin = 2;

    /// <summary>The farthest that the camera goes from the globe.</summary>
    public float m_ZoomValueMax = 5;

    public List<GlobeObjectsData> m_ListGlobeObject = [];
    public List<AnimalPositionData> m_AnimMapDataList = [];

    /// <summary>The part of the screen that the globe is seen in; a pinch outside it is the panels' own.</summary>
    public RectTransform m_ViewPort = null!;

    public RotationControl m_RotationControl = null!;
    public Transform m_GlobeCamera = null!;
    public Collider m_GlobeCollider = null!;

    /// <summary>A pin's own radius on the globe, which is kept inside the globe's outline.</summary>
    public float m_PinRadius = 0.085f;

    /// <summary>A pin that would have to shrink below this share of its size to fit is hidden instead.</summary>
    public float m_SmallestPin = 0.4f;

    /// <summary>While a screen over the globe is being touched, two fingers do not zoom it.</summary>
    public bool _IsUiTouched;

    /// <summary>The sphere that turns; the rotation control's own object when unset.</summary>
    public Transform? m_GlobeSphere;

    private readonly List<(Transform Pin, Vector3 Scale)> mAnimalPins = [];
    private Quaternion mGlobeRotation;
    private Vector3 mGlobeCamPosition;
    private Routine? mZooming;
    private Quaternion mLookRotation;
    private float oldDistance;

    public static GlobeSystem pInstance => OneInstance<GlobeSystem>.Current!;

    /// <summary>The species last chosen on the globe or in a list; empty for all.</summary>
    public string mCurrAnimalId { get; set; } = "";

    /// <summary>A flight to a pin is under way.</summary>
    public bool mCoroutineRunning { get; private set; }

    /// <summary>The decorations are turning.</summary>
    public bool mIsRotationStarted { get; private set; }

    /// <summary>The latest step of zoom given to the camera.</summary>
    public float mCamZoom { get; private set; }

    public bool pIsFlying => mCoroutineRunning;

    private Transform Sphere => m_GlobeSphere != null ? m_GlobeSphere : m_RotationControl.Transform;

    private float CameraZ
    {
        get => m_GlobeCamera.LocalPosition.Z;
        set => m_GlobeCamera.LocalPosition = m_GlobeCamera.LocalPosition.WithZ(value);
    }

    /// <summary>Glides the camera and the sphere back to where they were when the scene started.</summary>
    public IEnumerator ResetGlobeEnumerator()
    {
        StopRotation();
        if (mZooming != null)
        {
            StopRoutine(mZooming);
            (mZooming, mCoroutineRunning) = (null, false);
        }

        m_RotationControl.StopMoving();
        (Vector3 camera, Quaternion sphere) = (m_GlobeCamera.LocalPosition, Sphere.LocalRotation);
        Quaternion home = m_GlobeSphere != null ? mGlobeRotation : m_RotationControl.pStartPose;
        for (float t = 0; t < m_DurationToFocusAnimal;)
        {
            t += Time.Delta;
            float k = Math.Min(1, t / m_DurationToFocusAnimal);
            m_GlobeCamera.LocalPosition = Vector3.Lerp(camera, mGlobeCamPosition, k);
            Sphere.LocalRotation = Quaternion.Lerp(sphere, home, k);
            yield return null;
        }

        // The control turns the globe by its own angles, which must agree with where it now rests.
        m_RotationControl.TakeStartPose();
        Sphere.LocalRotation = home;
    }

    public void AddPin(Transform pin) => mAnimalPins.Add((pin, pin.LocalScale));

    /// <summary>Turns the point to face the camera and flies in to it, then out again.</summary>
    public void MoveGlobeToPoint(Vector3 position)
    {
        StopZoom();
        m_RotationControl.MoveGlobeToPoint(position);
        StartRotationCoroutine();
    }

    /// <summary>Nothing for the empty id, or for one that has no site.</summary>
    public void MoveGlobeToPoint(string animId)
    {
        if (animId.Length > 0 && m_AnimMapDataList.Find(site => site.animalId == animId) is { } found)
        {
            MoveGlobeToPoint(found.anim.Transform.Position);
        }
    }

    public void StartRotationCoroutine() => mZooming = StartRoutine(Zoom(CameraZ, m_ZoomValueMin));

    /// <summary>Shows the chosen species on the boards, bringing them up if the missions were showing.</summary>
    public void UpdateLeaderBoardPanelData()
    {
        if (UIMissionLeaderboardPanel.pInstance.m_PanelMission.pVisible)
        {
            UILeaderBoardGlobalPanel.pInstance.UpdateDropDownValue(mCurrAnimalId);
            UILeaderBoardGlobalPanel.pInstance.UpdatePanels();
        }
        else
        {
            UpdateDropDownValues();
        }
    }

    public void UpdateDropDownValues()
    {
        string chosen = mCurrAnimalId;
        Array.ForEach(UILeaderboardPanel.pInstance.pPlayerBoards, board => board.UpdateDropDownValue(chosen));
    }

    public void ToggleGlobeCollider(bool active) => m_GlobeCollider.Enabled = m_RotationControl.Enabled = active;

    /// <summary>Spreading brings the camera nearer, pinching takes it away; at its farthest the decorations turn.</summary>
    public void ZoomWithDetla(float delta, float factor)
    {
        float step = Time.Delta * m_CamZoomSpeed * delta * factor;
        mCamZoom = -step;
        if (step != 0 && mCoroutineRunning)
        {
            StopZoom();
        }

        CameraZ = Maths.Clamp(CameraZ + mCamZoom, m_ZoomValueMin, m_ZoomValueMax);
        if (mCamZoom != 0 && CameraZ >= m_ZoomValueMax)
        {
            StopZoom();
            RotateGlobeObjects();
        }
    }

    public void StopZoom()
    {
        StopRoutine(mZooming);
        mCoroutineRunning = false;
    }

    public void RotateGlobeObjects() => mIsRotationStarted = true;

    public void StopRotation() => mIsRotationStarted = false;

    /// <summary>A drag turns the globe half as fast when the camera is near.</summary>
    public float RotatingSpeedFactor() => Maths.Clamp(Maths.InverseLerp(m_ZoomValueMin, m_ZoomValueMax, CameraZ), 0.5f, 1);

    /// <summary>Names and pictures for the pins, and the species for the boards' choices.</summary>
    public void InitGlobeData()
    {
        RotateGlobeObjects();
        foreach (AnimalPositionData site in m_AnimMapDataList)
        {
            site.anim.GetComponentInChildren<AnimalDetector>()!
                .SetAnimalDetails(site.animalId, site.countryNameLocale.GetLocalizedString());
            site.animalName = AnimalDetector.KindOf(site.animalId)?.DisplayName ?? site.animalName;
        }

        Array.ForEach(UILeaderboardPanel.pInstance.pPlayerBoards, board => board.PopulateAnimalDropDown(m_AnimMapDataList));
    }

    public void InitAnimalData() => InitGlobeData();

    protected override void OnCreate() => OneInstance<GlobeSystem>.Take(this);

    protected override void OnStart()
    {
        mLookRotation = Quaternion.LookRotation(-m_GlobeCamera.Forward, m_GlobeCamera.Up);
        (mGlobeRotation, mGlobeCamPosition) = (Sphere.LocalRotation, m_GlobeCamera.LocalPosition);
        InitGlobeData();
    }

    protected override void OnUpdate()
    {
        if (!_IsUiTouched && DeviceInput.TouchCount == 2)
        {
            FollowPinch(DeviceInput.GetTouch(0), DeviceInput.GetTouch(1));
        }

        for (int i = 0; mIsRotationStarted && i < m_ListGlobeObject.Count; i++)
        {
            m_ListGlobeObject[i]._Object.Rotate(Vector3.Down, m_ListGlobeObject[i]._Speed * Time.Delta);
        }
    }

    /// <summary>
    /// All pins share one rotation, so that they face the camera. A pin near the rim shrinks so as not to stand out past
    /// the globe's outline, and one round the back is hidden.
    /// </summary>
    protected override void OnLateUpdate()
    {
        m_RotationControl.AdjCameraAsPerUI(m_ViewPort);
        Vector3 centre = m_RotationControl.Transform.Position;
        float radius = m_GlobeCollider is SphereCollider sphere ? sphere.Radius * sphere.Transform.WorldScale.X : 1;
        foreach ((Transform pin, Vector3 scale) in mAnimalPins)
        {
            pin.Rotation = mLookRotation;
            float fit = PinFit.Scale(pin.Position, m_PinRadius, centre, radius, m_GlobeCamera.Position);
            pin.SceneObject.SetActive(fit >= m_SmallestPin);
            pin.LocalScale = scale * fit;
        }
    }

    /// <summary>A pinch is measured from where it began, not from where the last one ended.</summary>
    private void FollowPinch(Touch first, Touch second)
    {
        float distance = Vector2.DistanceSquared(first.Position, second.Position);
        float delta = first.Stage == TouchStage.Began || second.Stage == TouchStage.Began ? 0 : distance - oldDistance;
        oldDistance = distance;
        if (delta != 0 && m_ViewPort.ContainsScreenPoint((first.Position + second.Position) / 2))
        {
            WorldWatchSoundHandler.pInstance?.PlayInteractSfx();
            ZoomWithDetla(delta, PinchFactor);
        }
    }

    /// <summary>In to the nearest view, a pause there, and out to the farthest; then the decorations turn again.</summary>
    private IEnumerator Zoom(float startPosZ, float endPosZ)
    {
        StopRotation();
        mCoroutineRunning = true;
        yield return Glide(startPosZ, endPosZ);
        yield return Wait.Seconds(_PauseDuration);
        yield return Glide(m_ZoomValueMin, m_ZoomValueMax);
        mCoroutineRunning = false;
        RotateGlobeObjects();
    }

    private IEnumerator Glide(float from, float to)
    {
        for (float t = 0; t <= m_DurationToFocusAnimal;)
        {
            t += Time.Delta;
            CameraZ = Maths.Lerp(from, to, t / m_DurationToFocusAnimal);
            yield return null;
        }
    }
}
