using WildQuarters.Platform;
using ZUVoriv.Locale;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>Offers a guest to register or log in, a player with an account of its own to log out, and tells a family's child that its zoo is safe.</summary>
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

    /// <summary>What a family's child is told: the family's grown-up registered it, so there is nothing to register.</summary>
    private LocaleString m_FamilySafeText = new("Your zoo is safe in your family's account.");
    private string? mSafeText;

    /// <summary>
    /// A guest is invited to register; a player with an account of its own may log out. A family's child is registered
    /// by its family: it is not invited, and changes zoo through the family accounts rather than by logging out, which
    /// would forget this computer's own zoo.
    /// </summary>
    public void Init()
    {
        bool family = SavedCredentials.PlaysAsFamilyChild();
        bool hasAccount = HasAccount();
        // A player who has an account, or a family's child, has nothing to register: the button is not shown at all.
        m_BtnRegister.pVisible = !hasAccount;
        m_TextSafeMessage.pVisible = hasAccount;
        mSafeText ??= m_TextSafeMessage.pText;
        m_TextSafeMessage.pText = family ? m_FamilySafeText.GetLocalizedString() : mSafeText;
        m_BtnLogout.pVisible = hasAccount && !family;
        m_BtnLogin.pVisible = m_TextRegisterMessage.pVisible = !hasAccount && SavedCredentials.HasGuestId();
    }

    /// <summary>The guest's invitation to register shows only while the page of the account is; a player with one is not invited.</summary>
    public void SetRegisterMessageVisible(bool visible) =>
        m_TextRegisterMessage.pVisible = visible && !HasAccount() && SavedCredentials.HasGuestId();

    private static bool HasAccount() =>
        SavedCredentials.GetAccount() != null || SavedCredentials.GetAppleToken() != null || SavedCredentials.PlaysAsFamilyChild();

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
