namespace WQZoo;

public class UIToolbar : ZUVoriv.UI.UI
{
    public static UIToolbar? pInstance { get; set; }

    public void OnVirtualCurrencyUpdate()
    {
    }
}
