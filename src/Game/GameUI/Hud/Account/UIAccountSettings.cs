using WildQuarters.Platform;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>Offers a guest to register or log in, and anyone else to log out.</summary>
public sealed class UIAccountSettings : UI
{
    private UIButton m_BtnRegister = null!;
    private UIButton m_BtnLogin = null!;
    private UIButton m_BtnLogout = null!;

    /// <summary>Opens the family accounts, where each child of a family plays a zoo of its own.</summary>
    private UIButton? m_BtnFamily;
    private UIRegisterLogin m_RegisterLoginUI = null!;

    /// <summary>What a guest is told, and what a player with an account is.</summary>
    private UIWidget m_TextRegisterMessage = null!;
    private UIWidget m_TextSafeMessage = null!;

    public void Init()
    {
        bool hasAccount = SavedCredentials.GetAccount() != null || SavedCredentials.GetAppleToken() != null;
        m_BtnRegister.pState = hasAccount ? WidgetState.DISABLED : WidgetState.INTERACTIVE;
        m_BtnLogout.pVisible = m_TextSafeMessage.pVisible = hasAccount;
        m_BtnLogin.pVisible = m_TextRegisterMessage.pVisible = !hasAccount && SavedCredentials.HasGuestId();
    }

    /// <summary>The guest's invitation to register shows only while the page of the account is; a player with one is not invited.</summary>
    public void SetRegisterMessageVisible(bool visible)
    {
        bool hasAccount = SavedCredentials.GetAccount() != null || SavedCredentials.GetAppleToken() != null;
        m_TextRegisterMessage.pVisible = visible && !hasAccount && SavedCredentials.HasGuestId();
    }

    protected override void OnStart()
    {
        base.OnStart();
        Init();
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnRegister || widget == m_BtnLogin)
        {
            m_RegisterLoginUI.Load(login: widget == m_BtnLogin);
        }
        else if (widget == m_BtnLogout)
        {
            LogOut();
        }
        else if (widget == m_BtnFamily)
        {
            FamilyAccounts.Open();
        }
    }

    private static void LogOut()
    {
        BackendClient.LogOut();
        SavedCredentials.ForgetAccount();
        SavedCredentials.ForgetAppleToken();
        SavedCredentials.ForgetGuestId();
        SavedCredentials.ForgetFamilyChildToken();
        MobileUtil.ForgetUniqueID();
        Preferences.DeleteAll();
        UIRegisterLogin.ReturnToLogin();
    }
}
