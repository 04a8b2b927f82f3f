/*
 * Asks where a healed animal is to go and hands the answer to one of two callbacks, without taking
 * the fee itself. Show keeps the animal, the fee and the callbacks while the dialog is open.
 * Either button then runs through one shared path, which closes the dialog, checks the balance and
 * calls back. Closing without a choice calls neither.
 */
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>Names the hospital's fee, and asks whether a healed animal goes back into the zoo or into storage.</summary>
public class UIHospitalReleaseSelectionDB : UIGenericDB
{
    private LocaleString m_TitleText = new("Release {0} from hospital?");
    private UIWidget m_IcoGameCurrency = null!;
    private UIWidget m_IcoCashCurrency = null!;

    private ItemInstance mAnimal = null!;
    private VirtualCurrency mVirtualCurrency = new();
    private Action<ItemInstance>? OnPlaceEvent;
    private Action<ItemInstance>? OnStoreEvent;

    public void Show(
        string animalName, VirtualCurrency virtualCurrency, ItemInstance animal, Action<ItemInstance> OnPlaceCallback,
        Action<ItemInstance> OnStoreCallback)
    {
        (mAnimal, mVirtualCurrency, OnPlaceEvent, OnStoreEvent) = (animal, virtualCurrency, OnPlaceCallback, OnStoreCallback);
        SetMessage(SceneObject, nameof(OnPlace), nameof(OnStore), null, nameof(OnDBClosed));
        SetTitle(m_TitleText.Format(animalName));
        SetText(Amounts.Format(virtualCurrency._Amount));
        // A currency of any other type leaves both pictures hidden.
        m_IcoGameCurrency.pVisible = virtualCurrency._Type == Currency.Type.ZC;
        m_IcoCashCurrency.pVisible = virtualCurrency._Type == Currency.Type.CC;
        SetExclusive();
    }

    private void OnPlace() => Choose(OnPlaceEvent);

    private void OnStore() => Choose(OnStoreEvent);

    private void OnDBClosed()
    {
        RemoveExclusive();
        Destroy();
    }

    /// <summary>
    /// The dialog is gone before the balance is checked, so too small a balance ends the matter
    /// without a callback, and the player has to open the dialog again.
    /// </summary>
    private void Choose(Action<ItemInstance>? choice)
    {
        OnDBClosed();
        if (PlayerInfo.HasCurrency(mVirtualCurrency, showDB: true))
        {
            choice?.Invoke(mAnimal);
        }
    }
}
