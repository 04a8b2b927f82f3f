using ZUVoriv.UI;

namespace WQZoo;

using ServerTime = ZUVoriv.PlayFabServices.ServerTime;

/// <summary>The habitats that a support structure serves, followed by the entry that adds one.</summary>
public class UISupportStructureLinkMenu : UIMenu
{
    public UIWidget _OptionAddWidget = null!;

    /// <summary>The item key under which a habitat keeps the name the player gave it.</summary>
    public string _NameKey = ItemKeys.Name;

    public SupportStructure? _SelectedSupportStructure;

    public void Populate(SupportStructure structure)
    {
        _SelectedSupportStructure = structure;
        RemoveWidget(_OptionAddWidget, destroy: false);
        ClearChildren();
        foreach (Habitat habitat in structure.GetLinkedNeighborHabitats())
        {
            AddItem(habitat, structure.GetLinkTimeLeft(habitat));
        }

        AddWidget(_OptionAddWidget);
    }

    private void AddItem(Habitat habitat, double secondsLeft)
    {
        var row = (UIHabitatInfoWidget)AddWidget(habitat.pItemInstance?.DisplayName ?? "");
        row.pData = habitat;
        row._TxtName.pText = habitat.pItemInstance?.GetAttribute(_NameKey, habitat.pItemInstance.DisplayName);
        row._TxtSize.pText = habitat.pSize.ToString();
        row._IcoImage.ShowPictureOf(habitat.pCatalogItem);
        row._TxtTime.CheckTimerCompletion(secondsLeft, ServerTime.pCurrentTime, null);
    }
}
