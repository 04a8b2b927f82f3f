namespace ZUVoriv.UI;

/// <summary>A widget around the toolkit's drop-down, which reports changes while it is visible.</summary>
public class LabledDropDownWidget : UIWidget
{
    public Dropdown m_DropDown = null!;

    public event Action<int>? OnDropDownValueChanged;

    public int pValue
    {
        get => m_DropDown.Value;
        set => m_DropDown.Value = value;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_DropDown.Changed.Raised += OnValueChanged;
    }

    private void OnValueChanged(int index)
    {
        if (pVisible)
        {
            OnDropDownValueChanged?.Invoke(index);
        }
    }
}
