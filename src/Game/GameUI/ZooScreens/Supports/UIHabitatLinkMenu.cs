/*
 * Lists candidate habitats and enables the accept button only for a row that fits the free space.
 * The caller sets _FreeSpaceAvailable and calls Populate, and later reads _SelectedWidget to learn
 * which habitat was picked.
 */
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>A list of habitats, from which one that fits a support structure's free space can be picked.</summary>
public class UIHabitatLinkMenu : UIMenu
{
    [Runtime]
    public int _FreeSpaceAvailable;

    [Runtime]
    public UIWidget? _SelectedWidget;

    public UIWidget? _BtnAccept;
    public UIWidget? _TxtStatus;
    public LocaleString _SizeText = new();
    public LocaleString _RequiresMoreSlotText = new();

    public void Populate(List<Habitat> habitats)
    {
        ClearChildren();
        // The old rows have just been cleared, so a selection kept from them could still be
        // bought.
        _SelectedWidget = null;
        foreach (Habitat habitat in habitats)
        {
            UIWidget row = AddWidget(habitat.pItemInstance?.DisplayName ?? "");
            row.pText = $"{habitat.pHabitatName}\n{_SizeText.GetLocalizedString()}:{habitat.pSize}";
            row.pData = habitat;
            row.ShowPictureOf(habitat.pCatalogItem);
        }

        _BtnAccept.SetUsable(false);
        _TxtStatus.SetTextIfPresent("");
    }

    protected override void OnCheckedChanged(UIToggleButton toggleButton, bool isChecked)
    {
        base.OnCheckedChanged(toggleButton, isChecked);
        if (isChecked && toggleButton != _SelectedWidget && toggleButton.pData is Habitat habitat)
        {
            _SelectedWidget = toggleButton;
            // An exact fit counts: with 3 free, size 3 is accepted and size 4 brings up the
            // message.
            bool fits = _FreeSpaceAvailable >= habitat.pSize;
            _BtnAccept.SetUsable(fits);
            _TxtStatus.SetTextIfPresent(fits ? "" : _RequiresMoreSlotText.GetLocalizedString());
        }
    }
}
