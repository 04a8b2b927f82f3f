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
    private AnimalBubbles? mBubbles;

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

    private AnimalBubbles Bubbles => mBubbles ??= new AnimalBubbles(this);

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

        ResourceManager.LoadAssetFromBundle(pCatalogItem?.ItemImageUrl, Bubbles.OnPictureLoaded, typeof(Texture));
        if (pUserItemPosition == null)
        {
            SkipTimeAway();
            PlaceOnHabitatMarker();
        }

        if (pItemInstance != null && pItemInstance.ItemInstanceId == ARModeHandler.pAnimalInstanceID)
        {
            Welcome.ReturnFromPhoto();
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
        Levels.SetLevelUpConfig();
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

        Bubbles.Show(show);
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
        Bubbles.KeepClear(Levels.Bubble, CoinBubble);
        HoldUpRewardBubbles();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        RemoveBubble(ref mBubbleWidget);
        Bubbles.RemovePicture();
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

    /// <summary>
    /// A wandering animal stands still while its level-up or coin bubble shows, as a visitor does with a tip; while the
    /// bubbles are put away, or while it hunts or flees, it moves as before. Its picture, which shows whenever the view is
    /// near, does not hold it.
    /// </summary>
    private void HoldUpRewardBubbles() => pHoldsBubble = pCanWander && pCurrentAnimalAction == AnimalAction.Wandering
        && (AnimalBubbles.IsHeldUp(Levels.Bubble) || AnimalBubbles.IsHeldUp(CoinBubble));

    /// <summary>The animal's picture gives way to whatever it has for the player.</summary>
    internal void RefreshAnimalBubble() => Bubbles.Refresh(Levels.Bubble, CoinBubble);

    internal void RaiseObjective(ObjectiveType type) =>
        QuestEvent.RaiseObjective(new { type = (int)type, item = pSpecies, categories = pCategories });
}
