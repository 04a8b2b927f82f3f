/*
 * Follows a food from the hand to its disappearance. OnUpdate notices the take-off after
 * FeedState.OnThrow has released the body, OnContact then waits for the floor or an animal, and
 * Land works out which animals react and whether the food can be perceived. Reactions reach the
 * player through OnAlert and OnIrritate, which FeedState subscribes when it hands the food out.
 * Every ending passes through HandOutNext, which unlocks FeedState so that the player gets another
 * food.
 */
using System.Collections;

namespace ZERezedAD;

/// <summary>A thrown food: what its landing does to the animals, when the next one comes, and when it disappears.</summary>
public sealed class FoodControl : Component, IContactHandler
{
    private const float cFadeDuration = 0.5f;
    private const float cRespawnFoodDelay = 4;
    private const float ExclamationTime = 0.5f;

    /// <summary>Its picture in the bag.</summary>
    public Sprite Icon = null!;
    public bool HideOnEaten = true;

    private AnimalControl mAnimalControl = null!;
    private MeshRenderer mRenderer = null!;
    private RigidBody mRigidbody = null!;
    private Collider? mCollider;
    private Collider? mFloorCollider;
    private bool mTakeOff;
    private bool mLanded;
    private bool mRespawned;
    private bool mIsFading;

    public delegate void FoodEvent(FoodControl food, AnimalControl target);

    /// <summary>It landed right beside an animal.</summary>
    public event FoodEvent? OnAlert;

    /// <summary>It hit an animal.</summary>
    public event FoodEvent? OnIrritate;

    /// <summary>The game time at which it fades away; -1 until it is thrown.</summary>
    public float EndTime { get; set; } = -1;

    private static GameManager Game => GameManager.Singleton;

    private static FeedState Rules => Game.FeedState;

    private bool IsSeenInFlight =>
        !Rules.FoodInvisibleBeforeLanded && !Rules.FoodVisibleOnlyIfLandingWithinRedDisc && !IsIgnored();

    /// <summary>
    /// True while the round's animal is already eating and the rules say that a new food must not
    /// distract it.
    /// </summary>
    public bool IsIgnored() => Rules.IgnoreNewFoodOnEating && Game.TargetAnimal is { IsDestroyed: false, Feeding: true };

    public void OnSeen(AnimalControl animal)
    {
        // Encounter decides whether this meeting counts; if not, there is neither a new relation
        // nor an exclamation mark.
        if (animal.Encounter(mAnimalControl))
        {
            Relation relation = animal.Meet(mAnimalControl);
            Utility.LogInfo($"{Name} FoodControl: New {relation.ToString().ToLowerInvariant()} of {animal.Name}");

            // On the animal, so that the mark goes again even if this food is gone by then.
            animal.StartRoutine(ExclaimationRoutine(animal));
        }
    }

    public void OnContact(Contact contact)
    {
        // Contacts count only between take-off and the first touch of the floor, so bounces after
        // landing do nothing.
        if (!mTakeOff || mLanded)
        {
            return;
        }

        if (contact.Other == mFloorCollider)
        {
            Land();
        }
        else if (contact.Other.GetComponent<AnimalControl>() is { Settings: not null } animal)
        {
            // A hit does not end the flight: mLanded stays false, so the food can still land
            // afterwards.
            StartRoutine(OnIrritateRoutine(animal));
        }
    }

    /// <summary>Held in the hand but put out of sight, as the feeding state asks.</summary>
    public bool OutOfSight { get; set; }

    protected override void OnStart()
    {
        (mAnimalControl, mRenderer) = (GetComponent<AnimalControl>()!, GetComponentInChildren<MeshRenderer>()!);
        (mRigidbody, mCollider) = (GetComponent<RigidBody>()!, GetComponent<Collider>());
        mFloorCollider = Game.Floor == null ? null : Game.Floor.GetComponent<Collider>();
        // With &= this can only switch perception off, so a food that FeedState disabled in the
        // hand stays disabled.
        mAnimalControl.Enabled &= IsSeenInFlight;
    }

    protected override void OnUpdate()
    {
        mRenderer.Enabled = !(HideOnEaten && mAnimalControl.BeingEaten) && !OutOfSight;
        // The body is kinematic while held, so nothing happens before the throw. After it,
        // take-off waits until the body sleeps or the intersection query returns exactly one
        // entry; only then does the life span start.
        if (!mTakeOff && !mRigidbody.IsKinematic && (mRigidbody.IsSleeping || Utility.GetAllIntersections(mCollider) is [_]))
        {
            mAnimalControl.Enabled |= IsSeenInFlight;
            (mTakeOff, EndTime) = (true, Game.GameTime + Rules.FoodLifeSpan);
        }

        // Covers a food that comes to rest without touching the floor, for example on top of
        // something: the next one is handed out although Land never ran.
        if (mTakeOff && !mLanded && mRigidbody.IsSleeping)
        {
            HandOutNext();
        }

        if (mAnimalControl.FP < Utility.Epsilon)
        {
            Vanish();
        }
        else if (EndTime > 0)
        {
            Age();
        }
    }

    /// <summary>Gives the landing's other effects the frame first. An animal gone by then is left alone.</summary>
    private static IEnumerator NextFrame(AnimalControl animal, Action act)
    {
        yield return null;
        if (animal != null)
        {
            act();
        }
    }

    private IEnumerator OnStimulusRoutine(AnimalControl target) => NextFrame(target, () => MakeNoise(target));

    private IEnumerator OnAlertRoutine(AnimalControl target) => NextFrame(target, () => OnAlert?.Invoke(this, target));

    private IEnumerator OnIrritateRoutine(AnimalControl target) => NextFrame(target, () => OnIrritate?.Invoke(this, target));

    private IEnumerator RespawnFoodRoutine()
    {
        yield return Wait.Seconds(cRespawnFoodDelay);
        HandOutNext();
    }

    private void MakeNoise(AnimalControl animal) =>
        animal.OnStimulus(new NoiseStimulus(Transform.Position, animal.Settings!.FoodZoneOuterRadius));

    private static IEnumerator ExclaimationRoutine(AnimalControl animal)
    {
        animal.ActivateExclamation(AnimalControl.ExclamationColour.White);
        yield return Wait.Seconds(ExclamationTime);
        animal.DeactivateExclamation(AnimalControl.ExclamationColour.White);
    }

    private void Age()
    {
        // Being eaten keeps pushing the end back. With a life span of 15, a food that took off at
        // 100 fades after 115, but one eaten until 140 lasts until 155. A fade that has begun is
        // not called off.
        EndTime = mAnimalControl.BeingEaten ? Game.GameTime + Rules.FoodLifeSpan : EndTime;
        if (Game.GameTime > EndTime && !mIsFading)
        {
            mIsFading = true;
            StartRoutine(FadeOutRoutine());
        }
    }

    private IEnumerator FadeOutRoutine()
    {
        var fading = new Material(Game.FadeMaterial) { MainTexture = mRenderer.SharedMaterial.MainTexture };
        mRenderer.Material = fading;
        for (float end = Game.GameTime + cFadeDuration; Game.GameTime < end;)
        {
            // Opacity is the share of the fade still left: 0.25 s before the end it is 0.25 / 0.5
            // = 0.5.
            fading.Color = fading.Color.WithAlpha((end - Game.GameTime) / cFadeDuration);
            yield return null;
        }

        Vanish();
    }

    /// <summary>However it goes, the player must not be left waiting for it.</summary>
    private void Vanish()
    {
        HandOutNext();
        Destroy(SceneObject);
    }

    /// <summary>
    /// Reached from several places, but only the first call acts. A later one would otherwise lift
    /// the lock while the next food is in flight. The lock must go before the respawn, which
    /// refuses while Locked is set.
    /// </summary>
    private void HandOutNext()
    {
        if (!mRespawned)
        {
            (mRespawned, Rules.Locked) = (true, false);
            Rules.RespawnSelectedFood();
        }
    }

    private void Land()
    {
        bool within = false;
        foreach (AnimalControl animal in AnimalWorld.Singleton.Animals.FindAll(Game.IsAnimal))
        {
            // The |= always calls LandNear, even once within is true, so each animal gets its
            // reaction.
            within |= LandNear(animal, animal.Settings!);
        }

        // Under the red disc rule only a landing in some zone makes the food perceptible; without
        // it, any landing does if the food was hidden in flight. |= keeps a food that was already
        // perceptible as it was.
        mAnimalControl.Enabled |= !IsIgnored()
            && (Rules.FoodVisibleOnlyIfLandingWithinRedDisc ? within : Rules.FoodInvisibleBeforeLanded);
        // Also turns off the check for a sleeping body in OnUpdate, which would cut short the
        // delay before the next food.
        mLanded = true;
        Rules.LatestLanding = (Transform, within);
        PlayLandingEffect();
        GameEventManager.Singleton.OnFoodLanded();
        if (within)
        {
            // After a hit the next food waits 4 seconds, unless this one vanishes sooner; after a
            // miss it comes at once.
            StartRoutine(RespawnFoodRoutine());
        }
        else
        {
            HandOutNext();
        }
    }

    /// <summary>Returns whether it landed in the animal's zone, and counts.</summary>
    private bool LandNear(AnimalControl animal, AnimalSettings settings)
    {
        // With radii 0.5 and 2: at 0.3 the animal is alerted and sees the food, at 1 it hears a
        // noise and sees the food only under FoodAutoSeen, and at 2 it hears the noise but the
        // landing does not count.
        float distance = Vector3.Distance(animal.Transform.Position, Transform.Position);
        bool tooClose = distance <= settings.FoodZoneInnerRadius;
        if (tooClose)
        {
            StartRoutine(OnAlertRoutine(animal));
        }

        // Comes after the alert on purpose of order: a food landing too close still alerts an
        // animal while new food is ignored, but it does not count.
        if (IsIgnored())
        {
            return false;
        }

        if (!tooClose && distance >= settings.FoodZoneOuterRadius)
        {
            MakeNoise(animal);
            return false;
        }

        if (!tooClose)
        {
            StartRoutine(OnStimulusRoutine(animal));
        }

        if (tooClose || Rules.FoodAutoSeen)
        {
            OnSeen(animal);
        }

        return true;
    }

    private void PlayLandingEffect()
    {
        // Land runs only on contact with the floor collider, so it is set here. Its height puts
        // the effect at floor level, not at the food's centre.
        Vector3 spot = Transform.Position.WithY(mFloorCollider!.Transform.Position.Y);
        ParticleSystem effect = Instantiate(Game.FoodLandingEffect, spot, Quaternion.Identity);
        effect.SceneObject.Layer = Game.IsARScene() ? effect.SceneObject.Layer : ModeLayers.Scene;
        effect.DestroyWhenDone = true;
        effect.Play();
    }
}
