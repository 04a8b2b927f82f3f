/*
 * Decides how far a pet's idling may rise and starts the clips for each new level, while the base
 * class keeps the timing. GotoNextIdleState is called from the base OnStart and again from its
 * Think whenever the clip count runs out. SanctuaryManager shows and hides the Zs, which must be
 * switched off when sleep or the behaviour ends.
 */
using ZUVoriv.Pet;

namespace ZUVoriv.AI;

/// <summary>The pet's idle: only the current pet may fall asleep, and its sleep shows the rising Zs.</summary>
public class AIBehavior_PetIdle : AIBehavior_Idle
{
    public bool _AllowGoToSleep = true;
    public bool _AllowPetFallToGround;

    public override AIBehaviorState Think(AIActor Actor)
    {
        if (_AllowPetFallToGround && PetOf(Actor) is { } pet)
        {
            pet.FallToGround();
        }

        return base.Think(Actor);
    }

    public override void GotoNextIdleState(AIActor Actor)
    {
        SanctuaryPet? pet = PetOf(Actor);
        int previous = mIdleState;
        mIdleState = Math.Min(SLEEP, previous + 1);
        if (mIdleState == SLEEP && (pet == null || pet != SanctuaryManager.pCurPetInstance || !_AllowGoToSleep))
        {
            mIdleState = SIT;
        }

        if (PlatformUtil.IsLowMemoryDevice() && _AllowGoToSleep)
        {
            mIdleState = STAND;
        }

        // The count is set before PlayNextAnimation, which takes one off it.
        mNumAnimsRemaining = Rand.Range(4, 7);
        if (previous == SLEEP && mIdleState != SLEEP)
        {
            ShowZzz(pet, false);
        }

        // Only a rise starts a clip here. A pet held at SIT goes from 1 to 1, gets a new count,
        // and the next Think plays its clip because the timer has already run out.
        if (previous < mIdleState)
        {
            PlayNextAnimation(Actor);
            if (mIdleState == SLEEP)
            {
                ShowZzz(pet, true);
            }
        }

        if (_LookAtToDisable != null && mIdleState == SLEEP)
        {
            _LookAtToDisable.Enabled = false;
        }
    }

    public override void OnTerminate(AIActor Actor)
    {
        // OnStart resets the level to -1, so a later run could not tell that the pet had been
        // asleep; the Zs have to stop here.
        ShowZzz(PetOf(Actor), false);
        base.OnTerminate(Actor);
    }

    private static void ShowZzz(SanctuaryPet? pet, bool emit)
    {
        if (pet != null && SanctuaryManager.pInstance is { } manager && manager != null)
        {
            manager.HandleZzzParticles(emit, pet);
        }
    }

    private static SanctuaryPet? PetOf(AIActor actor) => actor is AIActor_Pet { SanctuaryPet: { } pet } && pet != null ? pet : null;
}
