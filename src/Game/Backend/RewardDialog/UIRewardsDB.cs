/*
 * Runs the dialog from Show to Exit. A win puts up the loading gear and asks AchievementService
 * for one of two things. GetPayout answers with an amount, which waits for the pop-up to finish,
 * is added to the player's money and is then counted up on the labels. ApplyPayout answers with
 * rewards, which are noted in the local copies and handed to the RewardWidget. A loss shows its
 * title and sends no request. Replay and Next both close the dialog through Exit before they call
 * back.
 */
using System.Collections;
using ZUVoriv.Achievement;
using ZUVoriv.Audio;
using ZUVoriv.CommonInventory;
using ZUVoriv.Currency;
using ZUVoriv.Service;
using ZUVoriv.Tween;
using ZUVoriv.UI;

namespace ZUVoriv.Reward;

/// <summary>The framework's end-of-game dialog: has the web services pay for a score, and shows what it earned.</summary>
public class UIRewardsDB : UI.UI
{
    private const string EffectsPool = "SFX_Pool";
    private const int VoicePriority = 10;

    /// <summary>Names the game to the web services, which keep a rate for each.</summary>
    public string _ModuleName = "";

    public UIWidget _TxtTitle = null!;
    public UIWidget? _BtnNext;
    public UIWidget? _BtnPlayAgain;
    public LocaleString _WonText = new();
    public LocaleString _LostText = new();
    public List<ParticleSystem> _Particles = [];

    /// <summary>Seconds; -1 lets the particles run until the dialog closes.</summary>
    public float _ParticleDuration = 5;

    public AudioClip[] _RewardVO = [];
    public Animator? _Animator;
    public SceneObject? _TicketAnimParticle;

    /// <summary>The animator's trigger for the payout.</summary>
    public string _TicketAnim = "TicketAnim";

    public UIWidget? _TicketAnimWidget;

    /// <summary>The dialog plays its animation, or counts up its tickets, before it settles.</summary>
    public bool _ShowAnimation;

    public TweenParam _EarnedTicketTweenParam = new();
    public TweenParam _TotalTicketTweenParam = new();
    public UIWidget? _TxtEarnedTickets;
    public UIWidget? _TxtTotalTickets;

    /// <summary>The score earns a list of rewards, not game currency.</summary>
    public bool _UseAchievementReward;

    public List<RewardData> _RewardData = [];
    public RewardWidget? _RewardWidget;

    private AudioClip? m_RewardPopupSFX;
    private AudioClip? m_TicketSFX;

    /// <summary>The payout waits until the animator has played this state.</summary>
    private string m_PopupAnimState = "";

    protected Action? OnReplayCallback;
    protected Action? OnNextCallback;
    /// <summary>
    /// The payout on show. ShowTicketCounterAnimation takes it off the balance to find where the
    /// count starts.
    /// </summary>
    private int mPayoutAmount;
    /// <summary>
    /// Seconds until the particles stop; 0 when no countdown is running.
    /// </summary>
    private float mParticleTimer;
    /// <summary>
    /// The copy of the earned label that flies to the total; null when there is none.
    /// </summary>
    private UIWidget? mTweenTicket;
    private SoundChannel? mSoundChannel;

    /// <summary>
    /// Either the pop-up's sound or its animation holds the payout back, and one that is not set
    /// does not. The clip is compared too, since the channel may have gone on to another sound.
    /// </summary>
    private bool IsPoppingUp =>
        (m_RewardPopupSFX != null && mSoundChannel != null && mSoundChannel.pIsPlaying
            && mSoundChannel.pClip == m_RewardPopupSFX)
        || (_Animator != null && _Animator.CurrentState() is { Progress: < 1 } state && state.Is(m_PopupAnimState));

    public virtual void Show(int score, Action? replayCallback, Action? nextCallback, bool isGameWin)
    {
        SceneObject.SetActive(true);
        SetExclusive();
        (OnReplayCallback, OnNextCallback) = (replayCallback, nextCallback);
        SetTitle((isGameWin ? _WonText : _LostText).GetLocalizedString());
        if (!_UseAchievementReward)
        {
            SetText(_TxtEarnedTickets, "0");
            // The balance before the payout, so the later count-up appears to go on from it.
            SetText(_TxtTotalTickets, Money.pGameCurrency.ToString());
        }

        if (isGameWin)
        {
            Celebrate(score);
        }
    }

    public virtual void SetTitle(string title) => _TxtTitle.pText = title;

    public virtual void Exit()
    {
        Reset();
        StopParticles();
        RemoveExclusive();
        SceneObject.SetActive(false);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Counts only while above zero, so the stop comes once, in the frame in which the time
        // runs out.
        if (mParticleTimer > 0 && (mParticleTimer -= Time.Delta) <= 0)
        {
            StopParticles();
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BtnPlayAgain && OnReplayCallback != null)
        {
            Replay();
        }
        else if (widget == _BtnNext && OnNextCallback != null)
        {
            Next();
        }
    }

    protected virtual void GetPayoutEventHandler(
        string type, ServiceEvent serviceEvent, float progress, object? answer, object? userData)
    {
        // Progress events are passed over. An error, or an answer that is no int, becomes a payout
        // of 0, which still goes through SetPayout because that is where the loading gear is taken
        // away.
        if (serviceEvent is ServiceEvent.COMPLETE or ServiceEvent.ERROR && this != null)
        {
            StartRoutine(PayAfterPopUp(answer as int? ?? 0));
        }
    }

    protected virtual void SetPayout(int amount)
    {
        mPayoutAmount = amount;
        UICursorManager.ShowExclusiveLoadingGear(false);
        SetText(_TxtEarnedTickets, amount > 0 ? $"+{amount}" : $"{amount}");
        if (amount > 0)
        {
            // The balance must be raised before the animation starts, because the animation counts
            // up to the balance as it then stands.
            Money.AddMoney(amount, bForceUpdate: true);
            Money.AddToGameCurrency(amount);
            PlayRewardVO();
            ShowPayoutAnimation();
        }
    }

    protected virtual void ShowPayoutAnimation()
    {
        // The animator plays beside the count, and the flying copy plays before it. With neither,
        // the final total appears at once.
        if (_ShowAnimation && _Animator != null)
        {
            ShowTicketEffects(true);
            _Animator.SetTrigger(_TicketAnim);
            ShowTicketCounterAnimation();
            SoundChannel.Play(m_TicketSFX, EffectsPool, 0, true);
        }
        else if (_ShowAnimation && _TxtEarnedTickets != null && _TxtTotalTickets != null)
        {
            FlyTickets(_TxtEarnedTickets, _TxtTotalTickets);
        }
        else
        {
            OnTicketCounterAnimationDone();
        }
    }

    protected virtual void ShowTicketCounterAnimation()
    {
        DropFlyingTickets();
        if (_TxtTotalTickets == null || _TxtTotalTickets._Text == null)
        {
            OnTicketCounterAnimationDone();
            return;
        }

        _TotalTicketTweenParam.pOnTweenCompleteCallback = _ => OnTicketCounterAnimationDone();
        // With a balance of 250 and a payout of 50, this counts from 200 to 250.
        Tween.Tween.TextCounterTo(
            _TxtTotalTickets._Text.SceneObject, Money.pGameCurrency - mPayoutAmount, Money.pGameCurrency,
            _TotalTicketTweenParam);
    }

    protected virtual void OnTicketCounterAnimationDone()
    {
        // Sets the total outright, since this is also reached when no count has run.
        SetText(_TxtTotalTickets, Money.pGameCurrency.ToString());
        ShowTicketEffects(false);
    }

    protected virtual void ApplyPayoutEventHandler(
        string type, ServiceEvent serviceEvent, float progress, object? answer, object? userData)
    {
        if (serviceEvent is not (ServiceEvent.COMPLETE or ServiceEvent.ERROR))
        {
            return;
        }

        // Stands before the checks on the answer and the dialog, so that the gear goes away even
        // when there are no rewards to show.
        UICursorManager.ShowExclusiveLoadingGear(false);
        if (answer is AchievementReward[] rewards && this != null)
        {
            AddRewards(rewards);
            PlayRewardVO();
        }
    }

    protected virtual void AddRewards(AchievementReward[] rewards)
    {
        // The local copies change even if the dialog has no widget to show the rewards.
        Array.ForEach(rewards, NoteGranted);
        if (_RewardWidget != null)
        {
            _RewardWidget.SetRewards(_RewardData, rewards, OnRewardItemCreated, OnSetReward);
        }
    }

    /// <summary>A dialog that dresses each reward's widget further overrides this.</summary>
    protected virtual void OnRewardItemCreated(UIWidget widget, AchievementReward reward)
    {
    }

    /// <summary>
    /// Either status hides the gear, so the player need not wait for the icons.
    /// </summary>
    protected virtual void OnSetReward(RewardWidget.SetRewardStatus status) =>
        UICursorManager.ShowExclusiveLoadingGear(false);

    /// <summary>
    /// Exit comes before the callback, which may show this dialog again at once; closing afterwards
    /// would hide the new round.
    /// </summary>
    protected virtual void Replay()
    {
        Action? replay = OnReplayCallback;
        Exit();
        replay?.Invoke();
    }

    protected virtual void Next()
    {
        Action? next = OnNextCallback;
        Exit();
        next?.Invoke();
    }

    protected virtual void PlayRewardVO()
    {
        if (_RewardVO.Length > 0)
        {
            SoundChannel.Play(_RewardVO, "VO_Pool", VoicePriority, true, null);
        }
    }

    /// <summary>
    /// Ends the countdown, any flying tickets and the row of rewards, so that the next Show starts
    /// without them.
    /// </summary>
    protected virtual void Reset()
    {
        (mPayoutAmount, mParticleTimer) = (0, 0);
        DropFlyingTickets();
        if (_RewardWidget != null)
        {
            _RewardWidget.ClearRewards();
        }
    }

    protected virtual void PlayParticles()
    {
        // A duration of -1 becomes 0, which OnUpdate does not count down, so only Exit stops the
        // particles.
        mParticleTimer = Math.Max(0, _ParticleDuration);
        _Particles.ForEach(particles => particles.Play());
    }

    protected virtual void StopParticles() => _Particles.ForEach(particles => particles.Stop());

    private static void SetText(UIWidget? widget, string text)
    {
        if (widget != null)
        {
            widget.pText = text;
        }
    }

    /// <summary>The server has granted the reward, so only the local copies change.</summary>
    private static void NoteGranted(AchievementReward reward)
    {
        int amount = reward.Amount ?? 0;
        // The when clause leaves an inventory that is not ready untouched, and types without a
        // case here change nothing.
        switch ((Achievement.RewardType?)reward.PointTypeID)
        {
            case Achievement.RewardType.Item when CommonInventoryData.pIsReady:
                // An item whose amount is null or 0 still counts as one.
                CommonInventoryData.pInstance.AddGrantedItem(reward.ItemID, Math.Max(1, amount));
                break;
            case Achievement.RewardType.VCash:
                Money.AddToCashCurrency(amount);
                break;
            case Achievement.RewardType.Coins:
                Money.AddToGameCurrency(amount);
                break;
        }
    }

    private void Celebrate(int score)
    {
        UICursorManager.ShowExclusiveLoadingGear(true);
        PlayParticles();
        mSoundChannel = SoundChannel.Play(m_RewardPopupSFX, EffectsPool, 0, true, SceneObject);
        if (_UseAchievementReward)
        {
            AchievementService.ApplyPayout(_ModuleName, score, ApplyPayoutEventHandler, null);
        }
        else
        {
            AchievementService.GetPayout(_ModuleName, score, GetPayoutEventHandler, null);
        }
    }

    /// <summary>
    /// Looks again each frame, and pays without any wait if nothing is popping up.
    /// </summary>
    private IEnumerator PayAfterPopUp(int amount)
    {
        while (IsPoppingUp)
        {
            yield return null;
        }

        SetPayout(amount);
    }

    private void FlyTickets(UIWidget from, UIWidget to)
    {
        mTweenTicket = from.Duplicate(autoAddToSameParent: true);
        // Only the move carries the callback. The scaling gets a TweenParam of its own, with the
        // same duration and type, so that the count starts once and not twice.
        _EarnedTicketTweenParam.pOnTweenCompleteCallback = _ => ShowTicketCounterAnimation();
        Tween.Tween.MoveTo(mTweenTicket.SceneObject, from.pPosition, to.pPosition, _EarnedTicketTweenParam);
        Tween.Tween.ScaleTo(
            mTweenTicket.SceneObject, Vector3.One, Vector3.Zero,
            new TweenParam(_EarnedTicketTweenParam._DurationOrSpeed, _EarnedTicketTweenParam._Type));
    }

    private void DropFlyingTickets()
    {
        // Runs when the copy lands as well as on Reset, often with no copy there. The tween is
        // stopped before its target is removed.
        if (mTweenTicket != null)
        {
            Tween.Tween.Stop(mTweenTicket.SceneObject);
            RemoveWidget(mTweenTicket);
            mTweenTicket = null;
        }
    }

    private void ShowTicketEffects(bool shown)
    {
        if (_TicketAnimParticle != null)
        {
            _TicketAnimParticle.SetActive(shown);
        }

        if (_TicketAnimWidget != null)
        {
            _TicketAnimWidget.pVisible = shown;
        }
    }
}
