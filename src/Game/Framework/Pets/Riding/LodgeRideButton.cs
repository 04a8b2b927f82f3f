using ZUVoriv.Input;
using ZUVoriv.Locale;
using ZUVoriv.UI;

namespace ZUVoriv.Pet;

/// <summary>
/// The button that asks the current pet for a ride, and to be let off again. It shows only while the pet can carry
/// the keeper, and hides in the air, where a landing ends the flight.
/// </summary>
public sealed class LodgeRideButton : Component
{
    /// <summary>The button's caption on foot.</summary>
    public LocaleString _RideText = new("Ride");

    /// <summary>The button's caption while riding on the ground.</summary>
    public LocaleString _GetOffText = new("Get off");
    public UIWidget? _Button;

    private bool? mShownRiding;

    protected override void OnUpdate()
    {
        SanctuaryPet? pet = SanctuaryManager.pCurPetInstance;
        bool usable = pet != null && (pet.pIsMounted ? pet.pCurrentSkillType == PetSpecialSkillType.RUN : pet.IsMountAllowed());
        if (GetComponent<PadButtons>() is { } pad && pad.pVisible != usable)
        {
            pad.pVisible = usable;
        }

        bool riding = pet != null && pet.pIsMounted;
        if (_Button != null && mShownRiding != riding)
        {
            mShownRiding = riding;
            _Button.pText = (riding ? _GetOffText : _RideText).GetLocalizedString();
        }
    }
}
