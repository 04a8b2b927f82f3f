using WQZoo.Quest;
using ZUVoriv.PlayFabServices;

namespace WQZoo;

/// <summary>A zoo object that stands on hex cells, is built and upgraded over time, and may link to its neighbours.</summary>
public partial class Building : ZooObject, IUpgradable
{
    /// <summary>The finished building's look. An item state that names an asset replaces it.</summary>
    public SceneObject? _ElementRoot;

    /// <summary>A designer's notes on the levels; the levels themselves come from the item states.</summary>
    public List<BuildingUpgradeState> _UpgradeStates = [];

    public int pSize { get; private set; } = 1;
    public int pCapacity { get; set; }

    /// <summary>Over the middle of the building, whichever way it is turned.</summary>
    public Vector3 pBubbleOffset => Transform.Rotation * m_BubbleOffset;

    public override void Init()
    {
        base.Init();
        FindOwnCell();
        if (pPickedUp)
        {
            SettleNewBuilding();
        }

        SkipWaitInTutorial();
        pSize = GetSize();
        CheckConstructionStatus();
        UpdateNavMeshLinks();
    }

    public override void OnSelected()
    {
        SelectCell();
        if (pIsUnderConstruction)
        {
            ShowSpeedConstructionOptions();
        }

        base.OnSelected();
    }

    /// <summary>Brings the building's card up to date.</summary>
    public virtual void RefreshUI()
    {
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (pIsUnderConstruction)
        {
            AdvanceConstruction();
        }
    }

    protected override void OnDestroy()
    {
        Bubbles.Remove(ref mUpgradeCompleteBubble);
        Bubbles.Remove(ref mSpeedupBubble);
        base.OnDestroy();
    }

    protected static void Show(SceneObject? part, bool show)
    {
        if (part != null)
        {
            part.SetActive(show);
        }
    }

    private void SkipWaitInTutorial()
    {
        if (FTUEController.pIsUnderFTUE && !VisitManager.pIsVisiting && pUserItemState is { } state)
        {
            state.UpgradeDuration = 0;
            SetItemAttribute(ItemKeys.State, WireJson.Write(state), save: true);
        }
    }
}
