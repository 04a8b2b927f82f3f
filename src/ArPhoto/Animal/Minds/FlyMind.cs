using System.Collections;

namespace ZERezedAD;

/// <summary>Rations a bird's flying: spells on the ground, a pause after each flight, and no idle flight for long.</summary>
public sealed class FlyMind : AnimalMind
{
    private const float cEndFlyPriority = 100;
    private const float cZeroPriority = 0;

    public bool Active = true;

    private readonly RestCommand mRestCommand;
    private FlyAbility? mFlyAbility;
    private bool mNeedsNewPeriod = true;
    private bool mStaysOnGround;
    private bool mFlyStarted;
    private bool mWaitsForNextCycle;

    public FlyMind() => mRestCommand = new RestCommand(mIntention);

    /// <summary>A spell on the ground is under way, and the flying ability is switched off for it.</summary>
    internal bool pStaysOnGround => mStaysOnGround;

    public override Intention UpdateMind(List<AnimalEvent> events)
    {
        if (Active)
        {
            Simulate();
        }

        return mIntention;
    }

    public void Simulate()
    {
        if (mFlyAbility != null)
        {
            Simulate(mFlyAbility);
        }
    }

    /// <summary>Another rhythm, which nothing starts: once landed, a spell on the ground, then 12 to 18 s free to fly.</summary>
    public IEnumerator GroundFlyCycle()
    {
        while (Host.Flying || mFlyAbility?.Activated == true)
        {
            yield return null;
        }

        mStaysOnGround = true;
        yield return Wait.Seconds(GroundSpell());
        mStaysOnGround = false;
        yield return Wait.Seconds(Rand.Range(12f, 18f));
        mNeedsNewPeriod = true;
    }

    protected override void OnStart() => mFlyAbility = Host.GetComponentInChildren<FlyAbility>();

    private static void Trace(string text) => Utility.LogInfo($"<color=yellow> {text}</color>");

    private void Simulate(FlyAbility ability)
    {
        if (mNeedsNewPeriod)
        {
            mNeedsNewPeriod = false;
            StartRoutine(RandomStayRandomFly(ability));
        }

        if (Host.Flying && !mFlyStarted)
        {
            mFlyStarted = true;
            StartRoutine(FlyCycle(ability));
        }

        // Off for the whole spell or pause, even for a flight just setting off: that one goes on when the pause ends.
        ability.Active = !mStaysOnGround && !mWaitsForNextCycle;
    }

    private IEnumerator RandomStayRandomFly(FlyAbility ability)
    {
        bool grounded = Rand.Value > 0.5f;
        while (grounded && (Host.Flying || ability.Activated))
        {
            yield return null;
        }

        mStaysOnGround = grounded;
        yield return Wait.Seconds(!grounded ? Rand.Range(12f, 18f) : GroundSpell());
        mNeedsNewPeriod = true;
    }

    private static float GroundSpell() => Rand.Value > 0.7f ? Rand.Range(2f, 4f) : Rand.Range(4f, 8f);

    private IEnumerator FlyCycle(FlyAbility ability)
    {
        Trace("Start FlyCycle().");
        for (float left = Rand.Range(3f, 5f); left > 0 && Host.Flying; left -= GameClock.Delta)
        {
            yield return null;
        }

        Trace("Max fly duration reached.");
        while (Host.Flying)
        {
            if (ability.ActiveCommand?.Intention is { } intention)
            {
                CutShort(intention.Mind);
            }

            yield return null;
        }

        mFlyStarted = false;
        WantNothing();
        Trace("Wait for next fly cycle.");
        mWaitsForNextCycle = true;
        yield return Wait.Seconds(Rand.Range(0.5f, 1.5f));
        mWaitsForNextCycle = false;
        Trace("End FlyCycle().");
    }

    /// <summary>Only a flight taken for its own sake is ended; one to food or from danger runs its course.</summary>
    private void CutShort(AnimalMind flier)
    {
        if (flier is IdleMind)
        {
            mIntention.Want(mRestCommand, cEndFlyPriority);
            Trace("FlyCycle - End (IdleMind) Fly - Rest.");
            return;
        }

        WantNothing();
        Trace(flier is FeedMind or FightFlightMind
            ? $"FlyCycle - End ({flier.GetTypeName()}) Fly - nothing."
            : $"Mind triggering fly: {flier.GetTypeName()}");
    }

    private void WantNothing()
    {
        mIntention.Commands.Clear();
        mIntention.SetPriorityRecursive(cZeroPriority);
    }
}
