using ZUVoriv.UI;

namespace WQZoo;

/// <summary>A row of a drop-down that is ticked while it is the choice.</summary>
public sealed class UIDropDownWidget : UIButton
{
    private SceneObject m_SelectImage = null!;

    public bool pIsSelected
    {
        get => m_SelectImage.ActiveSelf;
        set => m_SelectImage.SetActive(value);
    }
}
