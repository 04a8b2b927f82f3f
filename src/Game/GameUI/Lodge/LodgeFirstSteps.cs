using ZUVoriv.Avatar;
using ZUVoriv.Locale;
using ZUVoriv.Pet;
using ZUVoriv.UI;

namespace WQZoo.Lodge;

/// <summary>
/// Tells a child, once the pet that came on this visit has its name, what there is to do with it, one thing at a time:
/// walk and be followed, stroke it, give it a fish, and ride the lodge's grown owl. Each line stays until it is done, a
/// thing done early is not asked for again, and the card goes once the keeper rides. What the child has done is kept
/// for that child, so a card left unfinished goes on where it stopped on the next visit; a pet named before the card
/// was ever shown is not told.
/// </summary>
public sealed class LodgeFirstSteps : Component
{
    public enum Step
    {
        Waiting,
        Walk,
        Stroke,
        Feed,
        Ride,
        Done,
    }

    /// <summary>The card with the line; "{{PetName}}" in a line is the pet's name.</summary>
    public UIWidget? _Hint;

    /// <summary>Whose naming screen starts the lines.</summary>
    public LodgePetArrival? _Arrival;

    /// <summary>The bucket that the feeding line sends the child to.</summary>
    public PlayFishBucket? _Bucket;

    /// <summary>How far the keeper walks over the ground, in metres, before the walking line has been followed.</summary>
    public float _WalkDistance = 3;

    public LocaleString _WalkText = new("{{PetName}} follows you! Walk with the arrow keys, or click the grass.");

    /// <summary>The walking line for a player who walks the keeper with the keys alone.</summary>
    public LocaleString _WalkKeysText = new("{{PetName}} follows you! Walk with the arrow keys.");

    /// <summary>The walking line for a player who walks the keeper with clicks alone.</summary>
    public LocaleString _WalkClicksText = new("{{PetName}} follows you! Click the grass to walk there.");
    public LocaleString _StrokeText = new("Stroke {{PetName}}: hold the mouse button down on its head.");
    public LocaleString _FeedText = new("{{PetName}} loves fish. Click the fish bucket to give it one!");
    public LocaleString _RideText = new("Click Hazel, the big owl by the signpost, to ride her!");

    /// <summary>Where the keeper stood last frame, and how far it has walked since the walking line showed.</summary>
    private Vector3 mLastSeen;
    private float mWalked;
    private bool mStroked;
    private bool mFed;

    /// <summary>What one child has done of the card, kept between visits.</summary>
    [Flags]
    private enum Done
    {
        Started = 1,
        Walked = 2,
        Stroked = 4,
        Fed = 8,
        Rode = 16,
    }

    private const string PROGRESS_KEY = "LodgeFirstSteps";
    private Done mKept;

    private static string ProgressKey =>
        ZUVoriv.User.UserInfo.pInstance?.UserID is { Length: > 0 } userId ? PROGRESS_KEY + userId : PROGRESS_KEY;

    public Step pStep { get; private set; }

    protected override void OnUpdate()
    {
        pStep = Next(pStep);
        if (_Hint == null)
        {
            return;
        }

        string line = pStep switch
        {
            Step.Walk => WalkLine().GetLocalizedString(),
            Step.Stroke => _StrokeText.GetLocalizedString(),
            Step.Feed => _FeedText.GetLocalizedString(),
            Step.Ride => _RideText.GetLocalizedString(),
            _ => "",
        };
        line = line.Replace("{{PetName}}", SanctuaryManager.pCurPetData?.Name ?? "", StringComparison.Ordinal);

        // Nothing is asked of a keeper who swims or climbs, nor while a screen holds the pointer.
        bool shown = line.Length > 0 && ZUVoriv.UI.UI._GlobalExclusiveUI == null && AvAvatar.pSubState == AvatarSubState.NORMAL;
        if (_Hint.pText != line)
        {
            _Hint.pText = line;
        }

        if (_Hint.pVisible != shown)
        {
            _Hint.pVisible = shown;
        }
    }

    /// <summary>What the child has done is kept from the first line on, in any order: the line shown is the first not yet done.</summary>
    /// <summary>The walking line names only the ways that walk this player's keeper.</summary>
    private LocaleString WalkLine()
    {
        AvatarControlMode mode = AvAvatar.pObject != null && AvAvatar.pObject.GetComponent<AvatarController>() is { } keeper
            ? keeper._ControlMode
            : AvatarController.ChosenControlMode() ?? AvatarControlMode.BOTH;
        return mode switch
        {
            AvatarControlMode.KEYBOARD => _WalkKeysText,
            AvatarControlMode.MOUSE => _WalkClicksText,
            _ => _WalkText,
        };
    }

    private Step Next(Step step)
    {
        SanctuaryPet? pet = SanctuaryManager.pCurPetInstance;
        if (step == Step.Waiting)
        {
            return Begin(pet);
        }

        if (step == Step.Done)
        {
            return step;
        }

        float walked = Walked();
        mStroked |= pet != null && pet.pIsPetting;
        mFed |= _Bucket == null || _Bucket.pIsFeeding;
        bool rode = pet != null && pet.pIsMounted;
        Keep((walked >= _WalkDistance ? Done.Walked : 0) | (mStroked ? Done.Stroked : 0) | (mFed ? Done.Fed : 0) | (rode ? Done.Rode : 0));
        return rode ? Step.Done
            : walked < _WalkDistance ? Step.Walk
            : !mStroked ? Step.Stroke
            : !mFed ? Step.Feed
            : Step.Ride;
    }

    /// <summary>
    /// The card starts once the pet that came on this visit has its name, or, for a child who began it on an earlier
    /// visit and did not finish, as soon as the pet is there, with what was done then already done.
    /// </summary>
    private Step Begin(SanctuaryPet? pet)
    {
        mLastSeen = AvAvatar.position;
        if (pet == null || pet.pData is not { pIsNameCustomized: true } || (SceneObject.Find(LodgePetArrival.NAMING_SCREEN) is { } screen && screen != null))
        {
            return Step.Waiting;
        }

        mKept = (Done)Preferences.GetInt(ProgressKey, 0);
        bool namedNow = _Arrival != null && _Arrival.pAskedForName;
        if (mKept.HasFlag(Done.Rode) || !(namedNow || mKept.HasFlag(Done.Started)))
        {
            return Step.Done;
        }

        mWalked = mKept.HasFlag(Done.Walked) ? _WalkDistance : 0;
        (mStroked, mFed) = (mKept.HasFlag(Done.Stroked), mKept.HasFlag(Done.Fed));
        Keep(Done.Started);
        return Step.Walk;
    }

    private void Keep(Done done)
    {
        if ((mKept | done) != mKept)
        {
            mKept |= done;
            Preferences.SetInt(ProgressKey, (int)mKept);
        }
    }

    /// <summary>The way walked over the ground; a jump of the keeper to a place, by more than a stride a frame, is no walk.</summary>
    private float Walked()
    {
        Vector3 at = AvAvatar.position;
        float step = Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(mLastSeen.X, mLastSeen.Z));
        mWalked += step < 1 ? step : 0;
        mLastSeen = at;
        return mWalked;
    }
}
