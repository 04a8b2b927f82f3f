using ZUVoriv.UI;

namespace WQZoo;

/// <summary>A form with a user name and a password, which is exclusive while it shows.</summary>
public abstract class UICredentialsForm : UI
{
    protected UIRegisterLogin m_RegisterLoginCommon = null!;

    private UIEditBox m_Username = null!;
    private UIEditBox m_Password = null!;
    private UIButton m_AppleLogin = null!;
    private UIButton? m_CloseButton;

    /// <summary>The button that sends the form.</summary>
    protected abstract UIButton SubmitButton { get; }

    /// <summary>The two texts as they are sent, without the blanks around them.</summary>
    protected (string UserName, string Password) Credentials => (m_Username.pText.Trim(), m_Password.pText.Trim());

    protected abstract void Submit();

    protected override void OnVisibleChanged(bool newVisible)
    {
        base.OnVisibleChanged(newVisible);
        m_Password.pText = "";
        m_AppleLogin.pVisible = PlatformUtil.IsiOS();
        ExclusiveWhile(newVisible);
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == SubmitButton)
        {
            Submit();
        }
        else if (widget == m_AppleLogin)
        {
            m_RegisterLoginCommon.LoginWithApple();
        }
        else if (widget == _BackButton || widget == m_CloseButton)
        {
            pVisible = false;
        }
    }
}
