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

    public float m_CamZoomSpeed = 1;
    public float m_ZoomValueMin = 2;
    public float m_ZoomValueMax = 5;
    public List<GlobeObjectsData> m_ListGlobeObject = [];
    public List<AnimalPositionData> m_AnimMapDataList = [];

    /// <summary>The part of the screen that the globe is seen in.</summary>
    public RectTransform m_ViewPort = null!;

    public RotationControl m_RotationControl = null!;
    public Transform m_GlobeCamera = null!;
    public Collider m_GlobeCollider = null!;

    private readonly List<Transform> mAnimalPins = [];
    private Routine? mZooming;
    private bool mIsRotationStarted = true;
    private float mOldDistance;

    public static GlobeSystem pInstance { get; private set; } = null!;

    /// <summary>The species last chosen on the globe or in a list; empty for all.</summary>
    public string mCurrAnimalId { get; set; } = "";

    public bool pIsFlying => mZooming is { IsRunning: true };

    private float CameraZ
    {
        get => m_GlobeCamera.LocalPosition.Z;
        set => m_GlobeCamera.LocalPosition = m_GlobeCamera.LocalPosition.WithZ(value);
    }

    public void AddPin(Transform pin) => mAnimalPins.Add(pin);

    public void MoveGlobeToPoint(Vector3 position)
    {
        StopZoom();
        m_RotationControl.TurnTo(position);
        mZooming = StartRoutine(Zoom(CameraZ, m_ZoomValueMin));
    }

    public void MoveGlobeToPoint(string animId)
    {
        if (m_AnimMapDataList.Find(site => site.animalId == animId) is { } found)
        {
            MoveGlobeToPoint(found.anim.Transform.Position);
        }
    }

    /// <summary>Shows the chosen species on the boards, bringing them up if the missions were showing.</summary>
    public void UpdateLeaderBoardPanelData()
    {
        UpdateDropDownValues();
        if (UIMissionLeaderboardPanel.pInstance.m_PanelMission.pVisible)
        {
            UIMissionLeaderboardPanel.pInstance.ShowGlobalBoard();
        }
    }

    public void UpdateDropDownValues()
    {
        string chosen = mCurrAnimalId;
        Array.ForEach(UILeaderboardPanel.pInstance.pPlayerBoards, board => board.UpdateDropDownValue(chosen));
    }

    public void ToggleGlobeCollider(bool active) => m_GlobeCollider.Enabled = m_RotationControl.Enabled = active;

    public void ZoomWithDetla(float delta, float factor)
    {
        float step = Time.Delta * m_CamZoomSpeed * delta * factor;
        if (step != 0)
        {
            StopZoom();
            CameraZ = Maths.Clamp(CameraZ - step, m_ZoomValueMin, m_ZoomValueMax);
            mIsRotationStarted |= CameraZ == m_ZoomValueMax;
        }
    }

    public void StopZoom() => StopRoutine(mZooming);

    public void RotateGlobeObjects() => mIsRotationStarted = true;

    public void StopRotation() => mIsRotationStarted = false;

    /// <summary>A drag turns the globe half as fast when the camera is near.</summary>
    public float RotatingSpeedFactor() => Math.Max(0.5f, Maths.InverseLerp(m_ZoomValueMin, m_ZoomValueMax, CameraZ));

    protected override void OnCreate() => pInstance = this;

    protected override void OnStart()
    {
        foreach (AnimalPositionData site in m_AnimMapDataList)
        {
            CatalogItem? kind = CatalogManager.GetItem(site.animalId) ?? CatalogManager.GetItem($"Male{site.animalId}");
            site.animalName = kind?.DisplayName ?? site.animalName;
            site.anim.GetComponentInChildren<AnimalDetector>()!.SetAnimalDetails(
                site.animalId, site.countryNameLocale.GetLocalizedString(), kind);
        }

        Array.ForEach(UILeaderboardPanel.pInstance.pPlayerBoards, board => board.PopulateAnimalDropDown(m_AnimMapDataList));
    }

    protected override void OnUpdate()
    {
        if (DeviceInput.TouchCount == 2)
        {
            FollowPinch(DeviceInput.GetTouch(0), DeviceInput.GetTouch(1));
        }

        for (int i = 0; mIsRotationStarted && i < m_ListGlobeObject.Count; i++)
        {
            m_ListGlobeObject[i]._Object.Rotate(Vector3.Down, m_ListGlobeObject[i]._Speed * Time.Delta);
        }
    }

    protected override void OnLateUpdate()
    {
        m_RotationControl.AdjCameraAsPerUI(m_ViewPort);
        var facing = Quaternion.LookRotation(-m_GlobeCamera.Forward, m_GlobeCamera.Up);
        foreach (Transform pin in mAnimalPins)
        {
            pin.Rotation = facing;
        }
    }

    /// <summary>A pinch is measured from where it began, not from where the last one ended.</summary>
    private void FollowPinch(Touch first, Touch second)
    {
        float distance = Vector2.DistanceSquared(first.Position, second.Position);
        float delta = first.Stage == TouchStage.Began || second.Stage == TouchStage.Began ? 0 : distance - mOldDistance;
        mOldDistance = distance;
        if (delta != 0 && m_ViewPort.ContainsScreenPoint((first.Position + second.Position) / 2))
        {
            WorldWatchSoundHandler.pInstance?.PlayInteractSfx();
            ZoomWithDetla(delta, PinchFactor);
        }
    }

    private IEnumerator Zoom(float startPosZ, float endPosZ)
    {
        StopRotation();
        yield return Glide(startPosZ, endPosZ);
        yield return Wait.Seconds(_PauseDuration);
        yield return Glide(m_ZoomValueMin, m_ZoomValueMax);
        RotateGlobeObjects();
    }

    private IEnumerator Glide(float from, float to)
    {
        for (float elapsed = 0; elapsed <= m_DurationToFocusAnimal;)
        {
            elapsed += Time.Delta;
            CameraZ = Maths.Lerp(from, to, elapsed / m_DurationToFocusAnimal);
            yield return null;
        }
    }
}
