using ZUVoriv.Avatar;
using ZUVoriv.Locale;
using ZUVoriv.Pet;
using ZUVoriv.UI;

namespace WQZoo.Lodge;

/// <summary>
/// Tells a child, once the pet that came on this visit has its name, what there is to do with it, one thing at a time:
/// walk and be followed, stroke it, give it a fish, and ride the lodge's grown owl. Each line stays until it is done,
/// and the last one goes once the keeper rides. A pet that was named on an earlier visit is not told again.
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
    public LocaleString _StrokeText = new("Stroke {{PetName}}: hold the mouse button down on its head.");
    public LocaleString _FeedText = new("{{PetName}} loves fish. Click the fish bucket to give it one!");
    public LocaleString _RideText = new("Click Hazel, the big owl by the signpost, to ride her!");

    /// <summary>Where the keeper stood last frame, and how far it has walked since the walking line showed.</summary>
    private Vector3 mLastSeen;
    private float mWalked;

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
            Step.Walk => _WalkText.GetLocalizedString(),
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

    private Step Next(Step step)
    {
        SanctuaryPet? pet = SanctuaryManager.pCurPetInstance;
        switch (step)
        {
            case Step.Waiting:
                if (_Arrival == null || !_Arrival.pAskedForName)
                {
                    return Step.Waiting;
                }

                if (pet == null || pet.pData is not { pIsNameCustomized: true } || SceneObject.Find(LodgePetArrival.NAMING_SCREEN) is { } screen && screen != null)
                {
                    return Step.Waiting;
                }

                mLastSeen = AvAvatar.position;
                return Step.Walk;
            case Step.Walk:
                return Walked() >= _WalkDistance ? Step.Stroke : step;
            case Step.Stroke:
                return pet != null && pet.pIsPetting ? Step.Feed : step;
            case Step.Feed:
                return _Bucket == null || _Bucket.pIsFeeding ? Step.Ride : step;
            case Step.Ride:
                return pet != null && pet.pIsMounted ? Step.Done : step;
            default:
                return step;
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
