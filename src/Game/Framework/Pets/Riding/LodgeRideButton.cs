using ZUVoriv.Avatar;
using ZUVoriv.Input;
using ZUVoriv.Locale;
using ZUVoriv.UI;

namespace ZUVoriv.Pet;

/// <summary>
/// The button that asks the current pet for a ride, and to be let off again. It shows only while the pet can carry
/// the keeper, and hides in the air, where a landing ends the flight, as it does while rising air or a jump carries
/// the pet that walks: "Get off" is offered only where the two can part on the ground. A line beside it tells a rider the keys.
/// </summary>
public sealed class LodgeRideButton : Component
{
    /// <summary>The button's caption on foot.</summary>
    public LocaleString _RideText = new("Ride");

    /// <summary>The button's caption while riding on the ground.</summary>
    public LocaleString _GetOffText = new("Get off");
    public UIWidget? _Button;

    /// <summary>A line that tells a rider the keys, shown while the keeper rides: how to take off, and how to fly.</summary>
    public UIWidget? _Hint;

    public LocaleString _GroundHintText = new("Jump twice to take off.");

    /// <summary>Off the ground on a pet that walks, carried by a jump or rising air, where one more jump takes off.</summary>
    public LocaleString _AirHintText = new("Jump to take off.");
    public LocaleString _FlightHintText = new("Space flaps the wings, B hovers, S flies down to land.");

    /// <summary>For a pet too young to flap and hover, which only glides with its rider.</summary>
    public LocaleString _GlideHintText = new("Your owl glides: steer with the arrow keys, and S flies down to land.");

    private bool? mShownRiding;
    private bool? mShownFlying;
    private bool? mShownGliding;
    private bool? mShownAirborne;

    protected override void OnUpdate()
    {
        SanctuaryPet? pet = SanctuaryManager.pCurPetInstance;
        bool usable = pet != null && (pet.pIsMounted ? pet.pCurrentSkillType == PetSpecialSkillType.RUN && PetRide.RiderOnTheGround() : pet.IsMountAllowed());
        if (GetComponent<PadButtons>() is { } pad && pad.pVisible != usable)
        {
            pad.pVisible = usable;
        }

        bool riding = pet != null && pet.pIsMounted;
        bool flying = riding && pet!.pCurrentSkillType == PetSpecialSkillType.FLY;
        bool gliding = flying && pet!.mAvatarController is { pFlyingGlidingMode: true };
        bool airborne = riding && !flying && AvAvatar.pState == AvatarState.FALLING;
        if (_Hint != null && (mShownRiding != riding || mShownFlying != flying || mShownGliding != gliding || mShownAirborne != airborne))
        {
            _Hint.pVisible = riding;
            _Hint.pText = HintFor(flying, gliding, airborne).GetLocalizedString();
        }

        (mShownFlying, mShownGliding, mShownAirborne) = (flying, gliding, airborne);
        if (_Button != null && mShownRiding != riding)
        {
            _Button.pText = (riding ? _GetOffText : _RideText).GetLocalizedString();
        }

        mShownRiding = riding;
    }

    private LocaleString HintFor(bool flying, bool gliding, bool airborne) =>
        gliding ? _GlideHintText : flying ? _FlightHintText : airborne ? _AirHintText : _GroundHintText;
}
