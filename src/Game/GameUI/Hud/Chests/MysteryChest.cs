/*
 * Drives the chest's model from Idle through Opened, OpenIdle and RewardsCollected to Closed. Taps
 * and a call to OnAllRewardsCollected start the animations; OnUpdate then polls the animator to
 * see when opening or closing has finished, moves the status on and raises OnOpened or OnClosed.
 * One timer spaces the idle animations of both waiting statuses.
 */
namespace WQZoo;

/// <summary>The chest's model: it wobbles until it is tapped, opens, and shuts once it is empty.</summary>
public sealed class MysteryChest : Component
{
    /// <summary>Seconds between two idle animations, and before the first one of an open chest.</summary>
    public float _IdleCheckDuration = 5;
    public float _OpenIdleCheckDuration = 3;

    private string m_ChestIdleAnimName = "MysCt@Idle";
    private string m_ChestOpenAnimName = "MysCt@Open";
    private string m_ChestOpenIdleAnimName = "MysCt@OpenIdle";
    private string m_ChestCloseAnimName = "MysCt@Close";
    private string m_ChestClickAnimName = "MysCt@OpenClick";

    private Animator mAnimator = null!;
    /// <summary>
    /// Seconds left until the next idle animation; it counts down only in the Idle and OpenIdle
    /// statuses.
    /// </summary>
    private float mIdleTimer;

    public event Action? OnOpened;

    public event Action? OnClosed;

    public ChestStatus pStatus { get; private set; }

    public void OnClickingChest()
    {
        if (pStatus == ChestStatus.Idle)
        {
            mAnimator.Play(m_ChestOpenAnimName);
            pStatus = ChestStatus.Opened;
        }
        else if (pStatus == ChestStatus.OpenIdle)
        {
            mAnimator.Play(m_ChestClickAnimName);
            // Restarting the wait keeps an idle animation that was nearly due from cutting off the
            // click animation.
            mIdleTimer = _OpenIdleCheckDuration;
        }
    }

    /// <summary>
    /// Closing begins whatever the status is, so call it once the chest is open and empty.
    /// </summary>
    public void OnAllRewardsCollected()
    {
        mAnimator.Play(m_ChestCloseAnimName);
        pStatus = ChestStatus.RewardsCollected;
    }

    protected override void OnCreate() => (mAnimator, mIdleTimer) = (GetComponentInChildren<Animator>()!, _IdleCheckDuration);

    protected override void OnUpdate()
    {
        switch (pStatus)
        {
            case ChestStatus.Idle:
                Fidget(m_ChestIdleAnimName);
                break;
            case ChestStatus.Opened when HasPlayed(m_ChestOpenAnimName):
                OnChestOpenedAnimComplete();
                break;
            case ChestStatus.OpenIdle:
                Fidget(m_ChestOpenIdleAnimName);
                break;
            case ChestStatus.RewardsCollected when HasPlayed(m_ChestCloseAnimName):
                OnChestClosedAnimCompleted();
                break;
        }
    }

    /// <summary>The status changes first: a listener that finds the chest empty shuts it again at once.</summary>
    private void OnChestOpenedAnimComplete()
    {
        (pStatus, mIdleTimer) = (ChestStatus.OpenIdle, _OpenIdleCheckDuration);
        OnOpened?.Invoke();
    }

    private void OnChestClosedAnimCompleted()
    {
        pStatus = ChestStatus.Closed;
        OnClosed?.Invoke();
    }

    /// <summary>
    /// Both tests matter: just after Play the animator may still report the previous state, which
    /// can itself be past its end, so progress alone could end the wait too soon.
    /// </summary>
    private bool HasPlayed(string state) => mAnimator.CurrentState() is { Progress: >= 1 } current && current.Is(state);

    private void Fidget(string state)
    {
        mIdleTimer -= Time.Delta;
        if (mIdleTimer <= 0)
        {
            mAnimator.Play(state);
            mIdleTimer = _IdleCheckDuration;
        }
    }
}
