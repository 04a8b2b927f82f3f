using System.Collections;
using WQZoo.Quest;
using WQZoo.Social;
using ZUVoriv.Audio;
using ZUVoriv.Input;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

using ServerTime = ZUVoriv.PlayFabServices.ServerTime;

/// <summary>Brings the camera close to a habitat, where the player sweeps its litter away with a brush.</summary>
public class UIHabitatCleaning : UI
{
    private const int Spotless = 100;

    private UIWidget m_Brush = null!;

    /// <summary>The layers that the litter is on.</summary>
    private LayerMask m_LayerMask;

    /// <summary>How far from its middle the brush reaches, in the zoo's units.</summary>
    private float m_BrushRadius = 1;
    private UIProgressBar m_ProgressBar = null!;
    private Label m_ProgressBarText = null!;

    /// <summary>Seconds that the camera takes to come close and to go back.</summary>
    private float m_FocusDuration = 0.1f;

    /// <summary>The camera comes no nearer than this on its rig, however far the player had zoomed in.</summary>
    private Vector3 m_ClosestView;

    /// <summary>Switched off for as long as the cleaning lasts; the second list only in a friend's zoo.</summary>
    private List<SceneObject> m_DisableObject = [];
    private List<SceneObject> m_DisableObjectWhenVisitingZoo = [];
    private ParticleSystem m_DirtHitParticle = null!;
    private ParticleSystem m_CleanParticle = null!;

    /// <summary>The lesson's words, which bounce when a stroke passes over no litter.</summary>
    private UIWidget m_TxtHint = null!;

    /// <summary>Seconds of the hint's bounce, and how much it grows at the top of it.</summary>
    private float m_HintBounceDuration = 0.6f;
    private float m_HintBounceScale = 1.15f;

    private Habitat mHabitat = null!;
    private Action? OnHabitatCleaningComplete;
    private CameraController mCamera = null!;
    private Vector3 mPreCleaningZoomPos;
    private int mTotalDebris;
    private bool mIsCleaning;
    private int mBrushFinger = NoFinger;
    private int mSweptInStroke;
    private Routine? mHintBounce;

    private const int NoFinger = -1;

    /// <summary>What a habitat is worth with so much litter left in it.</summary>
    public static int GetCleanliness(int debris, int maxDebris) =>
        Spotless - (maxDebris == 0 ? 0 : debris * Spotless / maxDebris);

    public void Show(Habitat habitat, Action? onHabitatCleaningComplete)
    {
        if (mIsCleaning)
        {
            return;
        }

        (mHabitat, OnHabitatCleaningComplete, mIsCleaning) = (habitat, onHabitatCleaningComplete, true);
        habitat.mStopCleanlinessSimulation = true;
        mTotalDebris = habitat.pDebrisObjects.Count;
        ShowProgress();
        PutBrushBack();
        SetZooActive(false);
        MoveCameraIn();
        TouchManager.OnFingerDownEvent += OnFingerDown;
        TouchManager.OnFingerUpEvent += OnFingerUp;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (m_Brush.pIsAttachedToPointer && FindDebrisUnderBrush() is { } debris)
        {
            Sweep(debris);
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BackButton)
        {
            Close();
        }
    }

    protected override void OnPress(UIWidget widget, bool isPressed, PointerEvent eventData)
    {
        base.OnPress(widget, isPressed, eventData);
        if (widget == m_Brush && isPressed)
        {
            TakeBrush(eventData.PointerId);
        }
    }

    protected override void OnDestroy()
    {
        StopListening();
        base.OnDestroy();
    }

    /// <summary>
    /// A child who sees litter drags over it, from the brush or from anywhere in the view: a finger that comes down on the
    /// brush's round or on the zoo takes the brush along, so the view stays still and the stroke sweeps. Only the
    /// buttons keep their own presses.
    /// </summary>
    private void OnFingerDown(int fingerId, Vector2 position)
    {
        bool isSweeping = pVisible && pState == WidgetState.INTERACTIVE;
        if (isSweeping && mBrushFinger == NoFinger && TakesTheBrush(EventSystem.Current.PressedGraphic))
        {
            TakeBrush(fingerId);
        }
    }

    private bool TakesTheBrush(SceneObject? pressed) =>
        pressed == null
            ? !EventSystem.Current.IsPointerOverGui
            : pressed.Transform.IsChildOf(Transform) && pressed.GetComponentInParent<UIButton>() == null;

    private void OnFingerUp(int fingerId, Vector2 position)
    {
        if (fingerId != mBrushFinger)
        {
            return;
        }

        bool missed = mSweptInStroke == 0 && mHabitat.pDebrisObjects.Count > 0;
        PutBrushBack();
        mCamera.SetActive(true);
        if (missed)
        {
            BounceHint();
        }
    }

    private void TakeBrush(int fingerId)
    {
        if (mBrushFinger == fingerId)
        {
            return;
        }

        (mBrushFinger, mSweptInStroke) = (fingerId, 0);
        mCamera.SetActive(false);
        mCamera.StopPan();
        m_Brush.AttachToPointer(fingerId);
    }

    /// <summary>A stroke that swept nothing: the lesson's words say again what to do.</summary>
    private void BounceHint()
    {
        StopRoutine(mHintBounce);
        mHintBounce = StartRoutine(Bounce(m_TxtHint.Transform));
    }

    private IEnumerator Bounce(Transform hint)
    {
        for (float time = 0; time < m_HintBounceDuration; time += Time.Delta)
        {
            float grow = MathF.Sin(MathF.PI * time / m_HintBounceDuration);
            hint.LocalScale = Vector3.One * (1 + ((m_HintBounceScale - 1) * grow));
            yield return null;
        }

        hint.LocalScale = Vector3.One;
    }

    private void StopListening()
    {
        TouchManager.OnFingerDownEvent -= OnFingerDown;
        TouchManager.OnFingerUpEvent -= OnFingerUp;
    }

    private static void Play(Func<AudioClips, Sound?> sound)
    {
        if (AudioClips.pInstance != null)
        {
            sound(AudioClips.pInstance)?.Play();
        }
    }

    private void MoveCameraIn()
    {
        mCamera = SceneObject.FindComponent<CameraController>()!;
        Vector3 lookedAt = Ground.PointUnder(Ground.RayThrough(Screen.Size / 2)) ?? mCamera.Transform.Position;
        mPreCleaningZoomPos = mCamera.Transform.Children[0].LocalPosition;
        mHabitat.m_FocusCollider.SetActiveIfPresent(true);
        Component middle = mHabitat.m_FocusCollider != null ? mHabitat.m_FocusCollider : mHabitat;
        mCamera.FocusObject(middle.SceneObject, (mCamera.Transform.Position - lookedAt).WithY(0), m_FocusDuration);
        Vector3 closeUp = Vector3.Max(mPreCleaningZoomPos + mHabitat._FocusOffset, m_ClosestView);
        StartRoutine(mCamera.MoveZoomCamera(closeUp, m_FocusDuration, () => pVisible = true));
    }

    private void PutBrushBack()
    {
        mBrushFinger = NoFinger;
        m_Brush.DetachFromPointer();
        m_Brush.pLocalPosition = Vector3.Zero;
    }

    private void SetZooActive(bool active)
    {
        ObjectClickable.pGlobalActive = active;
        m_DisableObject.ForEach(each => each.SetActiveIfPresent(active));
        if (VisitManager.pIsVisiting)
        {
            m_DisableObjectWhenVisitingZoo.ForEach(each => each.SetActiveIfPresent(active));
        }
        else if (!FTUEController.pIsUnderFTUE)
        {
            UIZooObjectTransformTool.SetControlsActive(active);
        }
    }

    private SceneObject? FindDebrisUnderBrush()
    {
        Ray ray = Ground.RayThrough(m_Brush.pRectTransform.ScreenRect.Center);
        return Physics.CastSphere(ray, m_BrushRadius, out RayHit hit, Ground.Reach, m_LayerMask)
            && mHabitat.pDebrisObjects.Contains(hit.SceneObject)
            ? hit.SceneObject
            : null;
    }

    private void Sweep(SceneObject debris)
    {
        PlayEffect(m_DirtHitParticle, debris.Transform.Position);
        mHabitat.RemoveDebris(debris);
        mSweptInStroke++;
        ShowProgress();
        if (mHabitat.pDebrisObjects.Count > 0)
        {
            Play(sounds => sounds._HabitatDebrisCleanSFX);
        }
        else
        {
            StartRoutine(Celebrate());
        }
    }

    private void ShowProgress()
    {
        int swept = mTotalDebris - mHabitat.pDebrisObjects.Count;
        m_ProgressBar.pProgress = mTotalDebris > 0 ? (float)swept / mTotalDebris : 0;
        m_ProgressBarText.Text = $"{swept} / {mTotalDebris}";
    }

    private void PlayEffect(ParticleSystem template, Vector3 position) =>
        Instantiate(template.SceneObject, position, template.Transform.Rotation).Transform.SetParent(mHabitat.Transform);

    private IEnumerator Celebrate()
    {
        PutBrushBack();
        pState = WidgetState.NOT_INTERACTIVE;
        Play(sounds => sounds._HabitatAllDebrisCleanSFX);
        foreach (SceneObject piece in mHabitat._HexPieces.DefaultIfEmpty(mHabitat.SceneObject))
        {
            PlayEffect(m_CleanParticle, piece.Transform.Position);
        }

        QuestEvent.RaiseObjective(new { type = (int)ObjectiveType.CleanHabitat });
        yield return Wait.Seconds(m_CleanParticle.Duration);
        Close();
        if (VisitManager.pIsVisiting && UIHelpBubbleGenerator.pInstance != null)
        {
            UIHelpBubbleGenerator.pInstance.OnHabitatCleaned();
        }
    }

    private void Close()
    {
        StopListening();
        PutBrushBack();
        mHabitat.m_FocusCollider.SetActiveIfPresent(false);
        pVisible = false;
        mCamera.SetActive(true);
        mCamera.pFocusObject = null;
        mHabitat.mStopCleanlinessSimulation = false;
        StartRoutine(mCamera.MoveZoomCamera(mPreCleaningZoomPos, m_FocusDuration, OnZoomOutComplete));
        if (mHabitat.pDebrisObjects.Count < mTotalDebris)
        {
            mHabitat.pCleanliness = GetCleanliness(mHabitat.pDebrisObjects.Count, ZooConfig.pInstance._MaxDebris);
            mHabitat.Simulate(false, ServerTime.pCurrentTime, true, false);
        }
    }

    private void OnZoomOutComplete()
    {
        mIsCleaning = false;
        SetZooActive(true);
        pState = WidgetState.INTERACTIVE;
        OnHabitatCleaningComplete?.Invoke();
    }
}
