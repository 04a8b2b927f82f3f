/*
 * Shows the free and pass chests and the countdown on the gifts button. OnStart, a change of the
 * pass rank, a pass purchase and the end of the countdown all ask the server for a new list.
 * OnList keeps an accepted answer in mChests and sets the countdown, and Refresh then starts a
 * routine that waits for the pass and the ranks before Show draws. Picking a level in the
 * drop-down redraws only the pass chests from mChests, without a new request.
 */
using System.Collections;
using WQZoo.Reward;
using WQZoo.ZooPass;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;
using ServerTime = ZUVoriv.PlayFabServices.ServerTime;

namespace WQZoo.ShortTermBonus;

/// <summary>The gifts button of the HUD, and the box of chests that it opens.</summary>
public sealed class UIShortTermBonus : UI
{
    public UIWidget DailyGiftsButton = null!;
    public UIWidget m_BtnBuyPass = null!;
    public UIWidget m_ChestBox = null!;
    /// <summary>
    /// Widgets are paired with rewards by position, so their order here decides which chest each
    /// one shows.
    /// </summary>
    public ShortTermItemWidget[] m_FreeChests = [];
    public ShortTermItemWidget[] m_PassChests = [];
    public UIDropDown m_Levels = null!;
    public UIWidget m_CurrentLevelMarker = null!;

    /// <summary>Writes on the gifts button, whether or not the box is open.</summary>
    public UITimerWidget m_Timer = null!;

    public UIChestRewards m_ChestPreview = null!;
    public Dictionary<DailyBonusTextType, LocaleString> m_Texts = [];

    /// <summary>
    /// The last accepted answer, null until the first one arrives. ShowPassChests relies on it
    /// being set.
    /// </summary>
    private ShortTermBonusResponse? mChests;
    private Routine? mRefreshing;

    public static UIShortTermBonus? pInstance => OneInstance<UIShortTermBonus>.Current;

    private static int PlayerLevel => RankManager.GetRank(RankType.PassPoints);

    public void GetLatestDatafromServer() =>
        ShortTermRewardAPIHandler.pInstance.GetShortTermLoginBonusList(
            OnList, error => Answers.ShowFailure(error, "Short Term bonus Error"));

    public void Refresh()
    {
        // Only the newest refresh may go on waiting; an older one left running would draw a second
        // time.
        StopRoutine(mRefreshing);
        mRefreshing = StartRoutine(ShowOncePassIsKnown());
    }

    public void Show(ShortTermBonusResponse data, ZooPassData zooPassData)
    {
        m_BtnBuyPass.pVisible = !zooPassData.CurrentMonthZooPassPurchased();
        // One entry is made for each pass row, so the list must have its rows before a level can
        // be picked.
        PopulateZooPassLevels(data.passRewards.Length);
        // Zip stops at the shorter side: with four widgets and three rewards, the fourth widget is
        // left as it was.
        m_FreeChests.Zip(data.freeRewards).ToList().ForEach(each => each.First.Show(each.Second, null, PlayerLevel));
        ShowPassChests(PlayerLevel);
    }

    /// <summary>
    /// A positive number starts the countdown, and zero or less stops it and writes the ready text.
    /// OnWaitOver passes 0 so that the button changes at once, before the new list has arrived.
    /// </summary>
    public void UpdateTime(int seconds)
    {
        if (seconds > 0)
        {
            m_Timer.CheckTimerCompletion(seconds, ServerTime.pCurrentTime, _ => OnWaitOver());
            return;
        }

        m_Timer.StopProgress();
        DailyGiftsButton.pText = m_Texts.Text(DailyBonusTextType.READY);
    }

    /// <summary>Opens the box, or closes it.</summary>
    public void ShowReward()
    {
        // Both take the same new value, the opposite of the box's present state, so the level list
        // is never toggled apart from the box.
        m_Levels.pVisible = m_ChestBox.pVisible = !m_ChestBox.pVisible;
        if (m_ChestBox.pVisible)
        {
            SetExclusive();
        }
        else
        {
            RemoveExclusive();
        }
    }

    /// <summary>The server unlocks the pass chests whose free twins are unlocked.</summary>
    public void OnZooPassPurchase() => GetLatestDatafromServer();

    public void ShowChestPreview(CatalogItem chestItem, List<ChestDetail>? details, int level) =>
        m_ChestPreview.Show(chestItem, details, level);

    protected override void OnCreate()
    {
        base.OnCreate();
        OneInstance<UIShortTermBonus>.Take(this);
    }

    /// <summary>
    /// Paired with OnDisable: without the removal RankManager's event would go on calling this
    /// object.
    /// </summary>
    protected override void OnEnable() => RankManager.OnRankUpdated += OnRankUpdated;

    protected override void OnDisable() => RankManager.OnRankUpdated -= OnRankUpdated;

    protected override void OnStart()
    {
        base.OnStart();

        // The list sits inside the box, a widget, so no screen collects it: its choices are heard here.
        m_Levels.pEventTarget = pEventReceiver;
        GetLatestDatafromServer();
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BackButton || widget == DailyGiftsButton)
        {
            ShowReward();
        }
        else if (widget == m_BtnBuyPass)
        {
            // The box is open when this button is clicked, so the toggle closes it and gives up
            // exclusivity before the profile takes over.
            ShowReward();
            UIProfile.pInstance!.ShowZooPass();
        }
        else if (m_Levels._Menu.FindWidgetIndex(widget) is var entry and >= 0)
        {
            // Entries are added from level 1 upwards while indexes start at 0, so index 2 means
            // level 3.
            ShowPassChests(entry + 1);
        }
        else if (widget.GetComponentInParent<ShortTermItemWidget>() is { } chest)
        {
            chest.OnPartClicked(widget);
        }
    }

    private string NameOfLevel(int level) => m_Texts.Text(DailyBonusTextType.LEVEL, level);

    private void OnRankUpdated(UserRankData track)
    {
        // The pass points rank decides which level is the player's own; other tracks do not touch
        // the chests.
        if (track.Name == RankType.PassPoints)
        {
            GetLatestDatafromServer();
        }
    }

    private void OnWaitOver()
    {
        UpdateTime(0);
        GetLatestDatafromServer();
    }

    private void OnList(ShortTermResponse answer)
    {
        // A refused answer leaves the earlier chests and countdown in place.
        if (!Answers.Accept(answer))
        {
            VTDebug.LogError($"Short Term bonus custom Error{answer.responseCode}");
        }
        else if (this != null)
        {
            VTDebug.LogWarning("OnDataReceiveSuccess");
            mChests = answer.responseData!;
            // Done before Refresh, which has to wait for the pass, so the button's text does not
            // depend on that wait.
            UpdateTime(mChests.timeLeftToUnlock);
            Refresh();
        }
    }

    private IEnumerator ShowOncePassIsKnown()
    {
        yield return ZooPassAPIHandler.pInstance.FetchIfMissing();
        yield return Wait.Until(() => RankManager.pIsReady);
        // The pass can still be absent after the fetch; then nothing is drawn until a later
        // Refresh.
        if (mChests is not null && ZooPassAPIHandler.pInstance.pData is { } pass)
        {
            Show(mChests, pass);
        }
    }

    private void PopulateZooPassLevels(int count)
    {
        m_Levels._Menu.ClearChildren();
        for (int level = 1; level <= count; level++)
        {
            m_Levels._Menu.AddWidget($"Pass Level Short Term {level}").pText = NameOfLevel(level);
        }

        // Each redraw goes back to the player's own level, as Show does for the chests, whatever
        // level was picked before.
        m_Levels._DisplayWidget.pText = NameOfLevel(PlayerLevel);
    }

    private void ShowPassChests(int level)
    {
        // The marker shows only while the level looked at is the player's own.
        m_CurrentLevelMarker.pVisible = level == PlayerLevel;
        // A level without a row gives an empty list, so the widgets keep what they showed before.
        foreach ((ShortTermItemWidget widget, RewardInfo chest) in m_PassChests.Zip(
            mChests!.passRewards.GetRewardByPassLevel(level) ?? []))
        {
            // The details are looked up by the chest's rewardId, though the method's name speaks
            // of a pass level.
            widget.Show(chest, mChests.passRewards.GetChestDetailByPassLevel(chest.rewardId), level);
        }
    }
}
