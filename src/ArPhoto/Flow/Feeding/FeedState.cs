using System.Collections;

namespace ZERezedAD;

/// <summary>The feeding phase: holds the chosen food in front of the camera, and throws it with a swipe.</summary>
public sealed class FeedState : IGameStateBehaviour
{
    private const float cMinDragDistance = 0.4f;
    private const float cMaxDragDuration = 0.3f;
    private const float cMaxDragSpeed = 20;
    private const float cForceScale = 1.5f;
    private const float BrightestGlow = 0.2f;

    private static readonly Vector3 cFoodStartPosition = new(0, -0.3f, 1);
    private static readonly Quaternion cFoodStartRotation = Quaternion.Euler(0, 0, -60);

    /// <summary>The bag, unless the host brings its own.</summary>
    public Transform[] FoodPrefabs = [];

    /// <summary>Sparkles round a held food that the animal likes.</summary>
    public ParticleSystem FoodHighlightEffect = null!;

    /// <summary>Hands out the same food again after a throw or a visit to another mode.</summary>
    public bool RetainSelectedFood = true;
    public bool IgnoreNewFoodOnEating = true;

    /// <summary>When animals can perceive a food: only once it lands, and only if it lands in a food zone.</summary>
    public bool FoodInvisibleBeforeLanded = true;
    public bool FoodVisibleOnlyIfLandingWithinRedDisc = true;

    /// <summary>Seconds that uneaten food lies about.</summary>
    public float FoodLifeSpan = 15;

    /// <summary>Food that lands in the zone is noticed even behind the animal's back.</summary>
    public bool FoodAutoSeen = true;

    private readonly List<Transform> mFoodInstances = [];
    private int mNextID;
    private Material? mFoodMaterialInstance;
    private ParticleSystem? mFoodHighlightEffect;
    private Vector3 mFoodStartScreenPosition;
    private Routine? mStartRoutine;

    /// <summary>The food in the player's hand.</summary>
    public Transform? FoodInstance { get; private set; }

    public int SelectedFoodID { get; private set; } = -1;

    /// <summary>The food that came down last, and whether it came down in an animal's ring.</summary>
    public (Transform Food, bool InRing)? LatestLanding { get; internal set; }

    /// <summary>A thrown food is still on its way, and no other is handed out.</summary>
    public bool Locked { get; set; }

    public bool Starting => mStartRoutine is { IsRunning: true };

    /// <summary>Whether the round's animal eats the food with this place in the bag.</summary>
    /// <summary>The first place in the bag of a food that the round's animal eats, or -1.</summary>
    public int FirstFavourite => Enumerable.Range(0, FoodPrefabs.Length).Where(IsFavourite).DefaultIfEmpty(-1).First();

    public bool IsFavourite(int foodID) =>
        foodID >= 0 && foodID < FoodPrefabs.Length && Game.TargetAnimal != null
        && Game.TargetAnimal.Species.IsFood(FoodPrefabs[foodID].GetComponent<AnimalSpecies>()!);

    public override void OnBegin()
    {
        Hud.SetState(UI.State.Feed);
        PlayerControl.Singleton.Enabled = true;
        mStartRoutine = StartRoutine(ShowZonesRoutine());
        Hud.OnMessageBoxOpened += RemoveFoodInstance;
        if (mFoodHighlightEffect == null)
        {
            mFoodHighlightEffect = Instantiate(FoodHighlightEffect, Game.MainCamera.Transform);
            mFoodHighlightEffect.SceneObject.Layer = ModeLayers.SceneEffect;
            mFoodHighlightEffect.Stop();
        }

        CheckFoodRespawn();
    }

    public override void OnUpdate(float dt)
    {
        Glow(GameClock.Pulse(Time.Now) * BrightestGlow);
        ShowHeldFood(!IsHeldStill || Game.TargetAnimal is not { Feeding: true });
    }

    /// <summary>The food is in the hand where it was handed out, not being dragged.</summary>
    private bool IsHeldStill =>
        FoodInstance != null && Vector3.DistanceSquared(FoodInstance.LocalPosition, cFoodStartPosition) < Utility.Epsilon;

    /// <summary>
    /// The food is held low in the middle of the view, where an animal that eats in front of the player has its face:
    /// while it eats the food is put out of sight, and comes back at the first drag.
    /// </summary>
    private void ShowHeldFood(bool shown)
    {
        if (FoodInstance == null)
        {
            return;
        }

        FoodInstance.GetComponent<FoodControl>()!.OutOfSight = !shown;

        // The sparkles round a favourite go and come with it.
        if (mFoodHighlightEffect != null && mFoodMaterialInstance != null && shown != mFoodHighlightEffect.IsEmitting)
        {
            if (shown)
            {
                mFoodHighlightEffect.Play();
            }
            else
            {
                mFoodHighlightEffect.Stop();
            }
        }
    }

    public override void OnEnd()
    {
        DestroyHeldFood();
        StopRoutine(mStartRoutine);
        Hud.SetHudEnabled(false);
        Hud.OnMessageBoxOpened -= RemoveFoodInstance;
    }

    public void CheckFoodRespawn()
    {
        if (!Locked && !Hud.IsMoveMode && RetainSelectedFood && SelectedFoodID >= 0)
        {
            Hud.SetBagEnabled(false);
            RespawnSelectedFood();
        }
    }

    public void RespawnSelectedFood()
    {
        if (Game.IsPendingOrCurrent(this) && !Locked && !Hud.IsMoveMode && FoodInstance == null && !Game.PendingEndGame)
        {
            OnFoodClicked(SelectedFoodID);
        }
    }

    public void OnFoodClicked(int foodID)
    {
        if (foodID != SelectedFoodID && FoodInstance != null)
        {
            DestroyHeldFood();
            mNextID--;
        }

        SelectedFoodID = foodID;
        if (FoodInstance == null && foodID >= 0 && foodID < FoodPrefabs.Length)
        {
            TakeInHand(FoodPrefabs[foodID]);
        }
    }

    /// <summary>Moves the held food by so many pixels from where it was handed out.</summary>
    public void OnFoodDrag(Vector3 diff)
    {
        if (FoodInstance != null)
        {
            FoodInstance.Position = Game.MainCamera.ScreenToWorld(mFoodStartScreenPosition + diff);
        }
    }

    /// <summary>The swipe and its speed are in fractions of the screen. Only an upward swipe throws.</summary>
    public void OnThrow(Vector2 dragDir, float dragDuration, float finalDragSpeed)
    {
        if (FoodInstance == null || dragDir.Y <= Utility.Epsilon)
        {
            return;
        }

        ShowHeldFood(true);
        Transform food = FoodInstance;
        food.SetParent(null);
        var body = food.GetComponent<RigidBody>()!;
        body.IsKinematic = false;
        float width = food.GetComponent<BoxCollider>()!.Size.X;
        body.AddImpulseAt(
            ThrowDirection(dragDir) * ThrowSpeed(dragDir.Length(), dragDuration, finalDragSpeed) * cForceScale,
        food.TransformPoint(new Vector3(Rand.Range(-width, width), 0, 0)));
        EmptyHand();
        Locked = true;
    }

    public void RemoveFoodInstance()
    {
        SelectedFoodID = RetainSelectedFood ? SelectedFoodID : -1;
        DestroyHeldFood();
    }

    public void ResetGame()
    {
        mFoodInstances.ForEach(food => Destroy(food.SceneObject));
        mFoodInstances.Clear();
        EmptyHand();
        (SelectedFoodID, Locked, LatestLanding) = (-1, false, null);
    }

    internal static float ThrowSpeed(float length, float duration, float finalSpeed)
    {
        float swipe = MathF.Max(MathF.Pow(length, 0.8f), cMinDragDistance) / MathF.Min(duration, cMaxDragDuration);
        return MathF.Min(MathF.Max(swipe, finalSpeed), cMaxDragSpeed);
    }

    private static Vector3 ThrowDirection(Vector2 swipe)
    {
        Transform eye = Game.MainCamera.Transform;
        Vector3 ahead = (eye.Forward * new Vector3(1, 0.5f, 1)).Normalized;
        return ahead * 1.2f + eye.TransformDirection(swipe.Normalized.WithZ(0)) * 0.5f;
    }

    private static IEnumerator ShowZonesRoutine()
    {
        yield return Wait.Seconds(1);
        foreach (AnimalControl agent in AnimalWorld.Singleton.Animals.Where(agent => !agent.Flying))
        {
            HudControl.Fade(agent, show: true);
        }
    }

    private void TakeInHand(Transform template)
    {
        Transform food = FoodInstance = Instantiate(template, Game.MainCamera.Transform);
        food.Name = $"{template.Name}{mNextID++}";
        (food.LocalPosition, food.LocalRotation) = (cFoodStartPosition, cFoodStartRotation);
        mFoodStartScreenPosition = Game.MainCamera.WorldToScreen(food.Position);
        food.GetComponent<AnimalControl>()!.Enabled = false;
        food.GetComponent<RigidBody>()!.IsKinematic = true;
        var control = food.GetComponent<FoodControl>()!;
        control.OnAlert += PlayerControl.Singleton.OnFoodAlert;
        control.OnIrritate += PlayerControl.Singleton.OnFoodIrritate;
        mFoodInstances.Add(food);
        if (IsFavourite(SelectedFoodID))
        {
            Highlight(food);
        }
    }

    private void Highlight(Transform food)
    {
        mFoodMaterialInstance = food.GetComponentInChildren<MeshRenderer>()!.Material;
        mFoodMaterialInstance.SetKeyword(MaterialProperties.EmissionKeyword, true);
        Glow(0);
        if (mFoodHighlightEffect != null)
        {
            mFoodHighlightEffect.Transform.Position = food.Position;
            mFoodHighlightEffect.Play();
        }
    }

    private void Glow(float brightness)
    {
        if (mFoodMaterialInstance != null)
        {
            mFoodMaterialInstance.SetColor(MaterialProperties.EmissionColor, new Color(brightness, brightness, brightness));
        }
    }

    private void DestroyHeldFood()
    {
        if (FoodInstance != null)
        {
            Destroy(FoodInstance.SceneObject);
        }

        EmptyHand();
    }

    private void EmptyHand()
    {
        Glow(0);
        (FoodInstance, mFoodMaterialInstance) = (null, null);
        if (mFoodHighlightEffect != null)
        {
            mFoodHighlightEffect.Stop();
        }
    }
}
