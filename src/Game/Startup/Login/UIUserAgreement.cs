using WildQuarters.Platform.Web;
using ZUVoriv.Product;
using ZUVoriv.UI;
using ZUVoriv.UI.Util;

namespace UserAgreement;

/// <summary>Asks the player to agree to the terms and the privacy policy.</summary>
public sealed class UIUserAgreement : UI
{
    /// <summary>The dialog in which a page is shown when no browser takes it.</summary>
    private const string PageDialog = "PfUIWebPageDB";

    /// <summary>"{Server}" stands for our own server, here and in the privacy address.</summary>
    public string _TermsAndConditionsURL = "";

    public string _PrivacyPolicyURL = "";
    public UIToggleButton _BtnAgreeTerms = null!;
    public UIWidget _OkBtn = null!;
    public UIWidget _BtnAniTermsConditions = null!;
    public UIWidget _BtnPrivacyPolicy = null!;

    private LocaleString m_ConnectivityErrorText = new("That page needs a connection. Please try again when you are online.");

    public event Action? OnUserPolicyAccepted;

    protected override void OnStart()
    {
        base.OnStart();
        _OkBtn.pState = WidgetState.DISABLED;
    }

    protected override void OnVisibleChanged(bool newVisible)
    {
        base.OnVisibleChanged(newVisible);
        ExclusiveWhile(newVisible);
    }

    protected override void OnCheckedChanged(UIToggleButton toggleButton, bool isChecked)
    {
        base.OnCheckedChanged(toggleButton, isChecked);
        _OkBtn.pState = _BtnAgreeTerms.pChecked ? WidgetState.INTERACTIVE : WidgetState.DISABLED;
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _OkBtn)
        {
            OnUserPolicyAccepted?.Invoke();
            pVisible = false;
        }
        else if (widget == _BtnAniTermsConditions)
        {
            OpenPage(_TermsAndConditionsURL);
        }
        else if (widget == _BtnPrivacyPolicy)
        {
            OpenPage(_PrivacyPolicyURL);
        }
    }

    private void OpenPage(string url)
    {
        if (!Util.IsConnectedToWWW())
        {
            SayOffline();
            return;
        }

        string address = Deployment.Expand(url);
        Application.OpenUrl(address, opened =>
        {
            if (!opened && IsShown())
            {
                MainThread.When(WebPage.Fetch(address), fetched => ShowHere(fetched.Result));
            }
        });
    }

    /// <summary>Without a browser the page is read here, since the player is asked to have read it.</summary>
    private void ShowHere(WebPage? page)
    {
        if (!IsShown())
        {
            return;
        }

        if (page == null)
        {
            SayOffline();
            return;
        }

        UIUtil.DisplayGenericDB(PageDialog, page.Text, page.Title, null, "OnDBClose", null, null, "OnDBClose", true);
    }

    /// <summary>
    /// A page is read before agreeing: one that comes after the player has agreed, or after the screen has gone, would
    /// only cover whatever is shown next.
    /// </summary>
    private bool IsShown() => this != null && pVisible;

    private void SayOffline()
    {
        string text = m_ConnectivityErrorText.GetLocalizedString();
        UIUtil.DisplayGenericDB("PfUIGenericDB", text, "", null, "OnDBClose", null, null, null, true);
    }
}
