using ZUVoriv.UI;

namespace WQZoo;

/// <summary>The card of a food storehouse, which lets the habitats around it hold more food.</summary>
public class UIFoodStoreHouse : UIBuildingInfoCard<UIFoodStoreHouse>
{
    private UIWidget m_TxtStorage = null!;

    /// <summary>Has a place for the capacity.</summary>
    private LocaleString m_StorageUnitText = new();

    public override void RefreshUI()
    {
        base.RefreshUI();
        m_TxtStorage.pText = m_StorageUnitText.Format(pBuilding!.pCapacity);
    }

    protected override string GetUpgradeMessage() =>
        $"{base.GetUpgradeMessage()} +{Amounts.Format(GetGainOfNextLevel(ZooConfig.GetKeyData("Capacity"), pBuilding!.pCapacity))}";

    protected override void Store()
    {
        if (HasRoomInStorage())
        {
            base.Store();
        }
    }
}
