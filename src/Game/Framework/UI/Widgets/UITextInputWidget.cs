namespace ZUVoriv.UI;

/// <summary>A widget that offers an input field's text as its value.</summary>
public class UITextInputWidget : UIWidget
{
    public InputField m_InputField = null!;

    public string pValue
    {
        get => m_InputField.Text;
        set => m_InputField.Text = value;
    }
}
