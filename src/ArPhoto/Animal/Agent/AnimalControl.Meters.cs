/*
 * Keeps the agent's meters and works out from their changes what is happening to it. Simulate, run
 * early in OnUpdate, drains food and water, regrows FP, and then lets the tests set Flying,
 * Moving, Feeding and BeingEaten. Three of these tests compare the present with a value stored at
 * the previous test, so RememberMeters must set those baselines whenever meters or position are
 * set afresh.
 */
namespace ZERezedAD;

public sealed partial class AnimalControl
{
    private const float FullMeter = 100;
    private const float LeastMove = 0.01f;

    private FlyAbility? mFlyAbility;
    private float mNextMoveTest = -1;
    private float mNextFlyTest = -1;
    private float mNextFeedTest = -1;
    private float mNextEatenTest = -1;
    private Vector3 mPrevPosition;
    private float mPrevFood;
    private float mPrevFP;

    public float HP { get; set; }
    public float SP { get; set; }
    public float Food { get; set; }
    public float Water { get; set; }
    public float FP { get; set; }
    public float CurrentHeight { get; set; }
    public bool Flying { get; set; }
    public bool Moving { get; set; }
    public bool Feeding { get; set; }
    public bool BeingEaten { get; set; }
    public float MoveSpeed { get; set; }
    public float MaxMoveSpeed { get; set; }

    /// <summary>How far away it can be heard in this frame.</summary>
    public float NoiseRange { get; set; }

    /// <summary>
    /// Like the other Add methods, takes gains and losses and stops at the bounds: 95 plus 20 gives
    /// 100 when MaxHP is 100. The setter itself does not clamp.
    /// </summary>
    public void AddHP(float delta) => HP = Maths.Clamp(HP + delta, 0, MaxHP);

    public void AddSP(float delta) => SP = Maths.Clamp(SP + delta, 0, MaxSP);

    public void AddFood(float delta) => Food = Maths.Clamp(Food + delta, 0, FullMeter);

    public void AddWater(float delta) => Water = Maths.Clamp(Water + delta, 0, FullMeter);

    public void AddFP(float delta) => FP = Maths.Clamp(FP + delta, 0, MaxFP);

    public void SetNoiseRange(float range) => NoiseRange = MathF.Max(NoiseRange, range);

    private void ResetMeters()
    {
        (HP, SP, FP, Food, Water, CurrentHeight) = (MaxHP, MaxSP, MaxFP, FullMeter, FullMeter, Height);
        Flying = Moving = Feeding = BeingEaten = false;
        MoveSpeed = MaxMoveSpeed = 0;
        // Comes last, as it copies the Food and FP just filled; otherwise the refill could pass
        // for feeding.
        RememberMeters();
    }

    private void RememberMeters() => (mPrevPosition, mPrevFood, mPrevFP) = (Transform.Position, Food, FP);

    private void Simulate()
    {
        // At the default rate of 0.2 a full meter of 100 lasts 500 seconds.
        AddFood(-FoodConsumeRate * GameClock.Delta);
        AddWater(-WaterConsumeRate * GameClock.Delta);
        AddFP(FpRecoverRate * GameClock.Delta);
        TestFlying();
        TestMoving();
        TestFeeding();
        TestEaten();
        ForgetStaleAcquaintances();
    }

    private void TestFlying()
    {
        if (mFlyAbility != null && GameClock.IsDue(ref mNextFlyTest, 0.1f))
        {
            Flying = AnimatorStateManager.Singleton.IsFlyActive(Animator) || mFlyAbility.Activated;
        }
    }

    private void TestMoving()
    {
        const float interval = 1;
        // Read before IsDue, which takes mNextMoveTest by reference and can move it. With a mark
        // of 11 and the time at 11.2, this gives 1.2 seconds, so a distance of 3 means a speed of
        // 2.5.
        float sinceLastTest = GameClock.Now - mNextMoveTest + interval;
        if (GameClock.IsDue(ref mNextMoveTest, interval))
        {
            float distance = Vector3.Distance(Transform.Position, mPrevPosition);
            Moving = distance > LeastMove;
            MoveSpeed = distance / sinceLastTest;
            MaxMoveSpeed = MathF.Max(MaxMoveSpeed, MoveSpeed);
            mPrevPosition = Transform.Position;
        }
    }

    private void TestFeeding()
    {
        // Compares with the last test, so the steady drain cannot count as feeding: 40 to 40.8
        // sets the flag, 40 to 39.8 clears it.
        if (GameClock.IsDue(ref mNextFeedTest, 1))
        {
            (Feeding, mPrevFood) = (Food - mPrevFood > Utility.Epsilon, Food);
        }
    }

    private void TestEaten()
    {
        // Judges the net change since the last test, in which regrowth offsets part of what was
        // eaten.
        if (GameClock.IsDue(ref mNextEatenTest, 0.1f))
        {
            (BeingEaten, mPrevFP) = (FP - mPrevFP < -Utility.Epsilon, FP);
        }
    }
}
