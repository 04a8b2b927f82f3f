/*
 * Maps keys to small tests that set animator parameters. OnStart builds the key table and starts
 * TestRoutine, which finds a released key, has NextTest run its test, and waits while mTestRoutine
 * is running; TestFeedEnd is the one test that starts such a routine. Meanwhile OnUpdate advances
 * the stride at the speeds set by the last movement test and fades the look layer. mFeeding and
 * mLookAtMode keep a repeated start from firing its trigger again.
 */
using System.Collections;

namespace ZERezedAD;

/// <summary>For developers: walks an animal's animator through its states from the keyboard.</summary>
public sealed class AnimationTest : Component, IDebugPanel
{
    private const string Help = "1 - 4: Rest, Stand, Walk, Run\n5 - 6: Idle Animations\n7: Cancel Idle Animation\n"
        + "8: Cancel Idle Animation with Tense\nQ W: StartEating, StopEating\nA S D F: Look Forward, Left, Right, StopLooking\n";

    public Animator Animator = null!;

    /// <summary>
    /// Searched from the top, so of two keys released in the same frame the earlier row wins and
    /// the other is dropped.
    /// </summary>
    private (Key Key, string Name, Action Run)[] mTests = [];
    private StrideCycle mStride = null!;
    private bool mFeeding;
    private bool mLookAtMode;
    /// <summary>
    /// Both speeds are zero until the first movement test sets them.
    /// </summary>
    private float mWalkSpeed;
    private float mRunSpeed;
    private Routine? mTestRoutine;

    public void OnDebugGui(DebugGui gui) => gui.Label(new Rect(10, 10, 600, 160), Help);

    protected override void OnStart()
    {
        mStride = new StrideCycle(Animator, LengthOf("Walk"), LengthOf("Run"), "");
        mTests =
        [
            (Key.Digit1, "TestRest", () => Move(AnimalControl.MovementType.Rest)),
            (Key.Digit2, "TestStand", () => Move(AnimalControl.MovementType.Stand)),
            (Key.Digit3, "TestWalk", () => Move(AnimalControl.MovementType.Walk)),
            (Key.Digit4, nameof(TestRun), TestRun),
            (Key.Digit5, "TestIdleAnimation0", () => Fidget(0)),
            (Key.Digit6, "TestIdleAnimation1", () => Fidget(1)),
            (Key.Digit7, nameof(TestCancelIdleAnimation), () => TestCancelIdleAnimation(tense: false)),
            (Key.Digit8, nameof(TestCancelIdleAnimation), () => TestCancelIdleAnimation(tense: true)),
            (Key.Q, nameof(TestFeedStart), TestFeedStart),
            (Key.W, nameof(TestFeedEnd), TestFeedEnd),
            (Key.A, "TestLookAt", () => Look(0)),
            (Key.S, "TestLookAtLeft", () => Look(-1)),
            (Key.D, "TestLookAtRight", () => Look(1)),
            (Key.F, nameof(TestLookAtEnd), TestLookAtEnd),
        ];
        DebugGui.Show(this);
        StartRoutine(TestRoutine());
    }

    protected override void OnUpdate()
    {
        // A null result leaves Running as it is.
        if (mStride.Advance(mWalkSpeed, mRunSpeed) is { } running)
        {
            Animator.SetBool(AnimalParameters.Running, running);
        }

        // The weight of layer 1 moves by 4 a second, so a full fade takes a quarter of a second.
        Animator.SetLayerWeight(1, Maths.MoveTowards(Animator.GetLayerWeight(1), mLookAtMode ? 1 : 0, GameClock.Delta * 4));
    }

    /// <summary>One test at a time: a key released while one still runs waits for it, and the frame after a test ends
    /// looks at no key.</summary>
    private IEnumerator TestRoutine()
    {
        while (true)
        {
            // With no match Find returns a default tuple, whose Run is null, so the pattern tells
            // a hit from a miss.
            if (Array.Find(mTests, test => DeviceInput.WasKeyReleased(test.Key)) is { Run: not null } chosen)
            {
                NextTest(chosen.Name, chosen.Run);
                // Most tests start no routine, so this finds null or a finished one and goes
                // straight on.
                while (mTestRoutine is { IsRunning: true })
                {
                    yield return null;
                }

                yield return null;
            }

            // Without this wait the endless loop would never give the frame back while no key is
            // released.
            yield return null;
        }
    }

    private void NextTest(string name, Action test)
    {
        Log.Info(name);
        // Comes before the test, so TestRun and key 8 can set Tense again while the others begin
        // without it.
        Animator.SetBool(AnimalParameters.Tense, false);
        test();
    }

    /// <summary>
    /// The name must match exactly; a clip that is not found counts as length 0.
    /// </summary>
    private float LengthOf(string name) =>
        Animator.UsedClips.FirstOrDefault(clip => clip.Name == name) is { } found ? found.Length : 0;

    private void Move(AnimalControl.MovementType movement)
    {
        // An idle trigger that has not been used yet could otherwise start a fidget after the
        // movement has changed.
        Animator.ResetTrigger(AnimalParameters.StartIdleAnimation);
        Animator.SetInt(AnimalParameters.Movement, (int)movement);
        mWalkSpeed = mRunSpeed = 1;
    }

    /// <summary>
    /// Running is the Walk movement with a faster stride and Tense set, and it breaks off feeding
    /// or looking.
    /// </summary>
    private void TestRun()
    {
        Move(AnimalControl.MovementType.Walk);
        // Has to follow Move, which sets both speeds to 1; mRunSpeed stays at 1.
        mWalkSpeed = 2.5f;
        Animator.SetBool(AnimalParameters.Tense, true);
        // One mode ends at each press: with both on, feeding ends and looking goes on.
        if (mFeeding)
        {
            TestFeedEnd();
        }
        else if (mLookAtMode)
        {
            TestLookAtEnd();
        }
    }

    private void Fidget(int index)
    {
        // The index is set before the trigger so that the transition finds the new choice.
        Animator.SetInt(AnimalParameters.NextIdle, index);
        Animator.SetTrigger(AnimalParameters.StartIdleAnimation);
    }

    private void TestCancelIdleAnimation(bool tense)
    {
        Animator.SetTrigger(AnimalParameters.CancelIdleAnimation);
        Animator.SetBool(AnimalParameters.Tense, tense);
    }

    private void TestFeedStart()
    {
        if (!mFeeding)
        {
            mFeeding = true;
            Animator.SetTrigger(AnimalParameters.FeedStart);
            Animator.SetInt(AnimalParameters.Movement, (int)AnimalControl.MovementType.Rest);
        }
    }

    private void TestFeedEnd()
    {
        if (mFeeding)
        {
            mFeeding = false;
            // Storing the routine makes TestRoutine ignore keys until it has ended.
            mTestRoutine = StartRoutine(Utility.SetWeakAnimatorTriggerRoutine(Animator, AnimalParameters.FeedEnd));
        }
    }

    /// <summary>
    /// A side of -1 is left, 1 is right and 0 is ahead. While already looking, a call changes just
    /// the direction.
    /// </summary>
    private void Look(int side)
    {
        if (!mLookAtMode)
        {
            mLookAtMode = true;
            Animator.SetTrigger(AnimalParameters.InteractionStart);
            // An end trigger left over from an earlier TestLookAtEnd would close the interaction
            // that has just begun.
            Animator.ResetTrigger(AnimalParameters.InteractionEnd);
        }

        Animator.SetInt(AnimalParameters.InteractionTurnDir, side);
    }

    private void TestLookAtEnd()
    {
        // From the next update on, this flag also makes OnUpdate fade the look layer out.
        mLookAtMode = false;
        Animator.SetInt(AnimalParameters.InteractionTurnDir, 0);
        Animator.SetTrigger(AnimalParameters.InteractionEnd);
    }
}
