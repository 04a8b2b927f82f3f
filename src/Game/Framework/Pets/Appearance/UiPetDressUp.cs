using ZUVoriv.UI;

namespace ZUVoriv.Pet;

/// <summary>
/// Where the player dresses the pet: a row of colours for each of its three colours (coat, wing tips, ear tufts), a
/// button that gives it back its own feathers, and one that takes its hat off. A colour's button is named by the colour,
/// under a row named after which of the three it is.
/// </summary>
public sealed class UiPetDressUp : ZUVoriv.UI.UI
{
    /// <summary>The rows of colours, in the order of the pet's colours.</summary>
    public static readonly string[] Rows = ["Coat", "Wings", "Tufts"];

    public UIWidget m_BtnDone = null!;
    public UIWidget m_BtnOwnColors = null!;
    public UIWidget m_BtnHatOff = null!;
    public UIWidget m_BtnClose = null!;

    public void OnActivate() => PetScreen.Show(this, true);

    protected override void OnStart()
    {
        base.OnStart();
        pVisible = false;
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnDone || widget == m_BtnClose)
        {
            PetScreen.Show(this, false);
        }
        else if (SanctuaryManager.pCurPetInstance is not { pData: { } record } pet || pet == null)
        {
            return;
        }
        else if (widget == m_BtnOwnColors)
        {
            pet.ResetColors(true);
        }
        else if (widget == m_BtnHatOff)
        {
            pet.RemoveAccessory(RaisedPetAccType.Hat);
        }
        else if (Array.IndexOf(Rows, widget.Transform.Parent?.SceneObject.Name) is int row and >= 0
            && HexUtil.HexToColor(widget.SceneObject.Name + "ff", out Color chosen))
        {
            Color[] colours = [record.GetColor(0), record.GetColor(1), record.GetColor(2)];
            colours[row] = chosen;
            pet.SetColors(colours[0], colours[1], colours[2], true);
        }
    }
}
