using WQZoo.Quest;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>An animal of the zoo: it arrives in a crate, wanders its habitat, eats, earns, grows and may fall sick.</summary>
public partial class Animal : ZooCharacter, ITimeSimulatorObject
{
    internal const string GenericDialog = "PfUIGenericDB";

    /// <summary>Whether the animal prefers Minimal/Moderate/Spacious habitat. In a less roomy one its card calls it cramped.</summary>
    public HabitatSpace m_SpacePreference = HabitatSpace.Spacious;

    /// <summary>Movement speed of the animal while wandering.</summary>
    public float m_NormalMovementSpeed = 2;

    /// <summary>Movement speed of the animal while attacking a prey.</summary>
    public float m_AttackMovementSpeed = 2;

    /// <summary>Number of coins generated per minute.</summary>
    public int m_CoinsPerMinute = 3;
    public string m_ReleaseTutorialSlot = "Releasing Animals";
    public string m_SicknessTutorialSlot = "Sickness";
    public string m_ARModeTutorialSlot = "ARPhotoMode";

    /// <summary>The effect left where the crate stood when it opens.</summary>
    public SceneObject? m_PrtArrivedObject;

    private AnimalConfig mAnimalConfig = new();
    private Renderer[] mRenderers = [];
    private ZooGridManager? mZooGridManager;
    private UIBubbleWidget? mAnimalBubble;

    public enum Gender
    {
        Male,
        Female,
    }

    public static List<Animal> pAll { get; } = [];

    public Gender pGender { get; private set; }
    public int pRequiredSpace { get; private set; } = 1;
    public int pCoinsPerMinute => m_CoinsPerMinute;
    public AnimalConfig pAnimalConfig => mAnimalConfig;
    public AnimalSpeciesRank pAnimalSpeciesRank => mAnimalConfig._AnimalSpeciesRank;

    /// <summary>The item id without its gender.</summary>
    public string pSpecies { get; private set; } = "";

    /// <summary>The catalogue tags, in the form that quests take them.</summary>
    public string pCategories => WireJson.Write(pCatalogItem?.Tags ?? []);

    internal static ZooConfig Config => ZooConfig.pInstance;

    private static string NameKey => ZooConfig.GetKeyData("ZooObjectName");

    private ZooGridManager pZooGridManager =>
        mZooGridManager != null ? mZooGridManager : mZooGridManager = SceneObject.FindComponent<ZooGridManager>()!;

    public static Gender GenderOf(string itemId) => itemId.Contains("Male") ? Gender.Male : Gender.Female;

    public Habitat? GetHabitat() => pParentObject != null ? pParentObject.GetComponent<Habitat>() : null;

    public override void Init()
    {
        TakeSpecies(pItemID ?? "");
        base.Init();
        mDraggedGrid = pGrid;
        pRequiredSpace = GetSize();
        if (pItemInstance != null)
        {
            pName = GetItemAttribute(NameKey, pName);
            LoadRecords();
        }

        ResourceManager.LoadAssetFromBundle(pCatalogItem?.ItemImageUrl, OnPictureLoaded, typeof(Texture));
        if (pUserItemPosition == null)
        {
            SkipTimeAway();
            PlaceOnHabitatMarker();
        }

        if (pItemInstance != null && pItemInstance.ItemInstanceId == ARModeHandler.pAnimalInstanceID)
        {
            ReturnFromARMode();
        }
    }

    /// <summary>Reads the item's saved records afresh, as after the hospital has rewritten them.</summary>
    public void LoadRecords()
    {
        mSimulationData = null;
        Sickness.Forget();
        mClealiness = GetItemAttribute(ZooConfig.GetKeyData("Cleanliness"), FullMeter);
        mLastSimulationEndTime = GetSimulationStartTime();
        UpdateWellness();
        Levels.SetUp();
    }

    public virtual void SetPositionOnHabitat()
    {
        if (pUserItemPosition != null)
        {
            Transform.LocalPosition = pUserItemPosition.Position;
            Transform.EulerAngles = new Vector3(0, Rand.Range(0f, 360f), 0);
        }
    }

    public void DisplayAnimal(bool show)
    {
        if (show)
        {
            SetPositionOnHabitat();
        }

        foreach (Renderer renderer in mRenderers)
        {
            renderer.Enabled = show;
        }

        ShowBubble(mAnimalBubble, show);
        SetClickable(show);
    }

    public void SetClickable(bool clickable)
    {
        if (pObjectClickable != null)
        {
            pObjectClickable._Active = clickable;
        }
    }

    protected override void OnCreate()
    {
        mRenderers = [.. GetComponentsInChildren<Renderer>()];
        pShowDragMarker = true;
        pAll.Add(this);
        base.OnCreate();
        SetAgentEnabled(false);
        m_IdleAnimatorInfo = Config._AnimalIdleAnimatorInfo;
        m_WalkAnimatorInfo = Config._AnimalWalkAnimatorInfo;
        m_FidgetAnimatorInfo = Config._AnimalFidgetAnimatorInfo;
    }

    protected override void OnStart()
    {
        base.OnStart();
        RegisterTimeObject();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        Wellness.UpdateMood();
        KeepRewardBubblesClear();
        HoldUpRewardBubbles();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        RemoveBubble(ref mBubbleWidget);
        RemoveBubble(ref mAnimalBubble);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        UnRegisterTimeObject();
        pAll.Remove(this);
        Arrival.RemoveTimerBubble();
        RemoveRewardBubbles();
        Arrival.DestroyCrate();
    }

    protected void SetAgentEnabled(bool enable)
    {
        if (mAgent != null)
        {
            mAgent.Enabled = enable;
        }
    }

    private static bool IsShowing(UIBubbleWidget? bubble) => bubble != null && bubble.pVisible;

    private static void ShowBubble(UIBubbleWidget? bubble, bool show)
    {
        if (bubble != null)
        {
            bubble.pVisible = show;
        }
    }

    /// <summary>Lifts a bubble that would cover a care bubble of the habitat just above it, as far as it must.</summary>
    private static void Clear(UIBubbleWidget bubble, UIBubbleWidget? food, UIBubbleWidget? clean)
    {
        Vector3 own = bubble.pAnchoredPosition - bubble.pScreenOffset;
        float lift = MathF.Max(LiftAbove(bubble, own, food), LiftAbove(bubble, own, clean));
        bubble.pScreenOffset = new Vector3(0, lift, 0);
    }

    private static float LiftAbove(UIBubbleWidget bubble, Vector3 own, UIBubbleWidget? other)
    {
        if (!IsShowing(other) || !other!.SceneObject.ActiveInHierarchy)
        {
            return 0;
        }

        Vector2 room = Vector2.Max(bubble.pSize, other.pSize);
        Vector3 apart = own - other.pAnchoredPosition;
        return MathF.Abs(apart.X) < room.X && apart.Y > -room.Y && apart.Y < room.Y ? room.Y - apart.Y : 0;
    }

    internal static void RemoveBubble(ref UIBubbleWidget? bubble)
    {
        if (bubble != null && UIZooObjectBubble.pInstance != null)
        {
            UIZooObjectBubble.pInstance.RemoveZooObjectBubble(bubble);
        }

        bubble = null;
    }

    internal UIBubbleWidget? CreateBubble(BubbleType type, Action onTap) => UIZooObjectBubble.pInstance != null
        ? UIZooObjectBubble.pInstance.CreateZooObjectBubble(this, type, onTap, m_BubbleOffset)
        : null;

    private void TakeSpecies(string itemId)
    {
        pSpecies = Utility.GetNameWithoutGender(itemId);
        pGender = GenderOf(itemId);
        mAnimalConfig = Config.GetAnimalConfig(itemId);
    }

    private void OnPictureLoaded(string url, ResourceLoadEvent loadEvent, float progress, object? picture, object? userData)
    {
        if (loadEvent != ResourceLoadEvent.COMPLETE || this == null || !IsActiveAndEnabled)
        {
            return;
        }

        mAnimalBubble = CreateBubble(BubbleType.Animal, OnSelected);
        if (mAnimalBubble != null)
        {
            mAnimalBubble.pIconThumb!.pTexture = picture as Texture;
            mAnimalBubble.pVisible = true;

            // In a friend's zoo the bubble only shows who lives there: a tap on an animal does nothing there.
            mAnimalBubble.pState = VisitManager.pIsVisiting ? WidgetState.NOT_INTERACTIVE : WidgetState.INTERACTIVE;
            mAnimalBubble.pVisibleDistance = mAnimalConfig._AnimalBubbleVisibleDistance;
            RefreshAnimalBubble();
        }
    }

    /// <summary>The animal's own bubbles wander with it, and must not hide its habitat's food and cleaning bubbles.</summary>
    private void KeepRewardBubblesClear()
    {
        if (Levels.Bubble == null && mCoinGenerationCompleteBubble == null)
        {
            return;
        }

        // Checked one by one rather than gathered into arrays, since every animal does this every frame.
        Habitat? habitat = GetHabitat();
        UIBubbleWidget? food = habitat != null ? habitat.pFoodStorageBubble : null;
        UIBubbleWidget? clean = habitat != null ? habitat.pCleanBubble : null;
        if (Levels.Bubble != null)
        {
            Clear(Levels.Bubble, food, clean);
        }

        if (mCoinGenerationCompleteBubble != null)
        {
            Clear(mCoinGenerationCompleteBubble, food, clean);
        }
    }

    /// <summary>
    /// A wandering animal stands still while its level-up or coin bubble shows, as a visitor does with a tip; while the
    /// bubbles are put away, or while it hunts or flees, it moves as before. Its picture, which shows whenever the view is
    /// near, does not hold it.
    /// </summary>
    private void HoldUpRewardBubbles() => pHoldsBubble = pCanWander && pCurrentAnimalAction == AnimalAction.Wandering
        && (IsHeldUp(Levels.Bubble) || IsHeldUp(mCoinGenerationCompleteBubble));

    private static bool IsHeldUp(UIBubbleWidget? bubble) => IsShowing(bubble) && bubble!.SceneObject.ActiveInHierarchy;

    /// <summary>The animal's picture gives way to whatever it has for the player.</summary>
    internal void RefreshAnimalBubble()
    {
        if (mAnimalBubble != null)
        {
            mAnimalBubble.SceneObject.SetActive(
                IsPlaced && !IsShowing(mCoinGenerationCompleteBubble) && !IsShowing(Levels.Bubble));
        }
    }

    private void RaiseObjective(ObjectiveType type) =>
        QuestEvent.RaiseObjective(new { type = (int)type, item = pSpecies, categories = pCategories });
}
