using WildQuarters.Dev.Driving;
using WildQuarters.Engine.Inputs;
using ZUVoriv.AI;
using ZUVoriv.Avatar;
using ZUVoriv.Pet;

namespace WildQuarters.Dev.Benchmarks.Lodge;

/// <summary>
/// Plays the keeper round the yard as a child does, by turns: a spell on the keys, walking ahead and turning left and
/// right, then a spell of clicks on the ground at the yard's corners, each as soon as the keeper has stopped. The lodge's
/// own owl keeps up with it. Each frame it notes how far each walked, whether the owl was following, and whether a dialog
/// stood over the view.
/// </summary>
internal sealed class LodgeWalkers
{
    private const float Spell = 8;
    private const float ClickPause = 0.5f;
    private const float AheadMetres = 4;

    private static readonly Vector3[] Round = [new(-4, 0, -2), new(6, 0, -2), new(6, 0, 4), new(-4, 0, 4)];

    /// <summary>The keys held through a spell on the keys, each for a quarter of it.</summary>
    private static readonly Key[][] Chords = [[Key.W], [Key.W, Key.A], [Key.W], [Key.W, Key.D]];

    private static readonly Target[] Dialogs = [new(LodgePetArrival.NAMING_SCREEN), new("PfUIGenericDB")];

    private Key[] mHeld = [];
    private float mTime;
    private float mSinceClick = ClickPause;
    private bool mPressed;
    private int mNext;
    private Vector3 mKeeperLast = AvAvatar.GetPosition();
    private Vector3? mPetLast;

    public float KeeperByKeys { get; private set; }

    public float KeeperByClicks { get; private set; }

    public float KeeperTravel => KeeperByKeys + KeeperByClicks;

    public float PetTravel { get; private set; }

    public int Clicks { get; private set; }

    public int PetFollowingFrames { get; private set; }

    public int DialogFrames { get; private set; }

    /// <summary>
    /// Sets the keys and the pointer for the next frame, which is to play the given seconds, and notes what the last one did.
    /// </summary>
    public void Step(float seconds)
    {
        Handheld hand = Handheld.Current;
        bool onKeys = mTime % (2 * Spell) < Spell;
        Note(onKeys);
        if (mPressed)
        {
            hand.ReleasePointer();
            mPressed = false;
        }

        Hold(onKeys ? Chords[(int)(mTime % Spell / (Spell / Chords.Length)) % Chords.Length] : [], hand);
        mSinceClick += seconds;
        if (!onKeys && mSinceClick >= ClickPause && !IsWalkingToAPoint())
        {
            ClickTheGround(hand);
        }

        mTime += seconds;
    }

    /// <summary>Lets go of every key, so that the keeper stands once the frames have been timed.</summary>
    public void Stop() => Hold([], Handheld.Current);

    private static bool IsWalkingToAPoint() => AvAvatar.pObject?.GetComponent<AvatarNavMeshAgent>() is { Enabled: true };

    private void Note(bool onKeys)
    {
        Vector3 keeper = AvAvatar.GetPosition();
        float walked = Vector3.Distance(mKeeperLast, keeper);
        (KeeperByKeys, KeeperByClicks) = onKeys ? (KeeperByKeys + walked, KeeperByClicks) : (KeeperByKeys, KeeperByClicks + walked);
        mKeeperLast = keeper;

        if (SanctuaryManager.pCurPetInstance is { } pet && pet != null)
        {
            Vector3 at = pet.Transform.Position;
            PetTravel += mPetLast is { } last ? Vector3.Distance(last, at) : 0;
            mPetLast = at;
            PetFollowingFrames += pet.AIActor?.mFSMCharacter?.mStates?[0] is AIBehavior_Arbiter { mBestBehavior.Name: "Follow" } ? 1 : 0;
        }

        DialogFrames += Dialogs.Any(dialog => dialog.FindVisible() is not null) ? 1 : 0;
    }

    private void Hold(Key[] keys, Handheld hand)
    {
        foreach (Key key in mHeld.Except(keys))
        {
            hand.ReleaseKey(key);
        }

        foreach (Key key in keys.Except(mHeld))
        {
            hand.PressKey(key);
        }

        mHeld = keys;
    }

    /// <summary>
    /// Presses the pointer on the ground at the next corner in view, or, with none in view, a few steps ahead of the keeper
    /// as the camera looks; it is let go of at the next frame.
    /// </summary>
    private void ClickTheGround(Handheld hand)
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        for (int tried = 0; tried < Round.Length; tried++)
        {
            if (TryPress(camera, Round[mNext++ % Round.Length], hand))
            {
                return;
            }
        }

        Vector3 ahead = camera.Transform.Forward with { Y = 0 };
        if (ahead.LengthSquared() > 0)
        {
            _ = TryPress(camera, AvAvatar.GetPosition() + Vector3.Normalize(ahead) * AheadMetres, hand);
        }
    }

    private bool TryPress(Camera camera, Vector3 ground, Handheld hand)
    {
        Vector3 point = camera.WorldToScreen(ground);
        if (point.Z <= 0 || point.X < 0 || point.Y < 0 || point.X >= Screen.Width || point.Y >= Screen.Height)
        {
            return false;
        }

        hand.MovePointer(point.XY);
        hand.PressPointer();
        (mPressed, mSinceClick) = (true, 0);
        Clicks++;
        return true;
    }
}
