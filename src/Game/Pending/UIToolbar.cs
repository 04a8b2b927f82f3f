/*
 * Stands for the main toolbar and reports the store as closed at all times, even after
 * OpenCurrencyStore.
 */
namespace WQZoo;

public class UIToolbar : ZUVoriv.UI.UI
{
    public static UIToolbar? pInstance { get; set; }

    public bool pStoreOpen => false;

    public ZUVoriv.UI.UI m_CurrencyStore = null!;

    public void OpenCurrencyStore(string category) { }

    public void OnVirtualCurrencyUpdate()
    {
    }
}
