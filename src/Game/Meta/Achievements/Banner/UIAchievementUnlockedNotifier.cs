using System.Collections;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Product;
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The banner that slides in when a level of an achievement is reached. A click leads to the claim.</summary>
public sealed class UIAchievementUnlockedNotifier : UI
{
    private readonly Queue<AchievementUnlockedData> mQueue = [];

    private float m_Speed = 200;

    /// <summary>Seconds for which the banner stays in view.</summary>
    private float m_ExitTime = 2;

    private Curve m_EnterAnimCurve = Curve.EaseInOut(0, 0, 1, 1);

    /// <summary>Rests just above the screen, at an anchored y of 0.</summary>
    private UIWidget m_SlidingAchievementUnlockPanel = null!;

    /// <summary>Screen pixels left between the banner's slot and a panel that it keeps clear of.</summary>
    private const float cPanelGap = 12;

    private Routine? mSlideSequence;

    /// <summary>Where the slot stands when nothing is in its way, in its parent's units.</summary>
    private float? mSlotX;
    private bool mIsProcessing;
    private bool mShowAchievementsOnSceneLoad;
    private AchievementUnlockedData mUnlockedAchievementData;

    public static UIAchievementUnlockedNotifier? pInstance => OneInstance<UIAchievementUnlockedNotifier>.Current;

    private static bool pIsInOwnZoo =>
        ResourceManager.pCurrentLevel == GameConfig.GetKeyData("ZooScene") && !VisitManager.pIsVisiting;

    private bool pMustWait =>
        mIsProcessing || ResourceManager.pLevelLoading || ResourceManager.pCurrentLevel == GameConfig.GetKeyData("ARModeScene");

    public void Show(AchievementUnlockedData data)
    {
        mQueue.Enqueue(data);
        ShowNext();
    }

    /// <summary>A made-up unlock, for trying the banner out.</summary>
    public void InitData()
    {
        int id = Rand.Range(1, 81);
        Show(new(id, "RS_DATA/icons/IconTrophy", "Title - " + id));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!OneInstance<UIAchievementUnlockedNotifier>.Claim(this, keepAcrossLevels: true))
        {
            return;
        }

        ResourceManager.LoadLevelCompleted += OnLevelLoaded;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ResourceManager.LoadLevelCompleted -= OnLevelLoaded;
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        pState = WidgetState.NOT_INTERACTIVE;
        if (ResourceManager.pCurrentLevel == GameConfig.GetKeyData("ZooScene"))
        {
            OpenAchievements();
            Exit(GetSlideDuration());
        }
        else
        {
            mShowAchievementsOnSceneLoad = true;
            ResourceManager.LoadLevel(GameConfig.GetKeyData("ZooScene") ?? "");
            Exit(0);
        }
    }

    /// <summary>Stops whatever the banner is doing and slides it out.</summary>
    public void Exit(float slideDuration) => Play(SlideOut(slideDuration));

    private void ShowNext()
    {
        if (pMustWait || !mQueue.TryDequeue(out var data))
        {
            return;
        }

        (mIsProcessing, mUnlockedAchievementData) = (true, data);
        (pVisible, pState) = (true, WidgetState.INTERACTIVE);
        m_SlidingAchievementUnlockPanel.pText = data._AchievementTitle;
        UIAchievementMain.SetImage(data._AchievementIconUrl, m_SlidingAchievementUnlockPanel);
        Play(SlideInAndOut(GetSlideDuration()));
    }

    private void Play(IEnumerator sequence)
    {
        if (mSlideSequence != null)
        {
            StopRoutine(mSlideSequence);
        }

        mSlideSequence = StartRoutine(sequence);
    }

    private float GetSlideDuration()
    {
        if (m_Speed <= 0)
        {
            VTDebug.LogWarning("Speed cannot be zero!");
            return 1;
        }

        float shown = Math.Abs(m_SlidingAchievementUnlockPanel.pAnchoredPosition.Y);
        return (shown > 1 ? shown : m_SlidingAchievementUnlockPanel.pSize.Y) / m_Speed;
    }

    private IEnumerator SlideInAndOut(float seconds)
    {
        yield return SlideTo(-m_SlidingAchievementUnlockPanel.pSize.Y, seconds);
        yield return Wait.Seconds(m_ExitTime);
        yield return SlideOut(seconds);
    }

    private IEnumerator SlideOut(float seconds)
    {
        yield return SlideTo(0, seconds);
        (mIsProcessing, pVisible, mSlideSequence) = (false, false, null);
        ShowNext();
    }

    private IEnumerator SlideTo(float y, float seconds)
    {
        UIWidget panel = m_SlidingAchievementUnlockPanel;
        Vector3 start = panel.pAnchoredPosition;
        for (float time = 0; time < seconds; time += Time.Delta)
        {
            panel.pAnchoredPosition = start with { Y = float.Lerp(start.Y, y, m_EnterAnimCurve.Evaluate(time / seconds)) };
            yield return null;
        }

        panel.pAnchoredPosition = start with { Y = y };
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (pVisible)
        {
            KeepClearOfPanels();
        }
    }

    /// <summary>
    /// A panel that the bubbles keep out from under, such as the store sliding in over the right of the slot, moves the
    /// slot beside it, so that the banner is seen whole rather than cut off; the slot goes back as the panel goes.
    /// </summary>
    private void KeepClearOfPanels()
    {
        if (m_SlidingAchievementUnlockPanel.pRectTransform.Parent is not RectTransform slot || slot.Parent is not RectTransform layer)
        {
            return;
        }

        mSlotX ??= slot.AnchoredPosition.X;
        slot.AnchoredPosition = slot.AnchoredPosition with { X = mSlotX.Value };
        List<Rect> panels = BubbleKeepOut.GetScreenAreas();
        Rect shown = slot.ScreenRect;
        Rect spaced = shown with { X = shown.X - cPanelGap, Width = shown.Width + (2 * cPanelGap) };
        Vector2 shift = panels.Count > 0 ? BubbleClearance.GetShift(spaced, layer.ScreenRect, panels) : Vector2.Zero;
        if (shift != Vector2.Zero
            && layer.TryScreenToLocal(shown.Center, layer.ViewCamera, out Vector2 from)
            && layer.TryScreenToLocal(shown.Center + shift, layer.ViewCamera, out Vector2 to))
        {
            slot.AnchoredPosition += to - from;
        }
    }

    private void OnLevelLoaded(string levelName)
    {
        if (pIsInOwnZoo && AchievementManager._Instance != null)
        {
            AchievementManager._Instance.WaitForUserAchievement(Resume);
        }
    }

    private void Resume()
    {
        if (mShowAchievementsOnSceneLoad)
        {
            mShowAchievementsOnSceneLoad = false;
            OpenAchievements();
        }

        ShowNext();
    }

    private void OpenAchievements()
    {
        if (UIProfile.pInstance != null)
        {
            UIProfile.pInstance.ShowAchievement(mUnlockedAchievementData._AchievementId);
        }
    }
}
