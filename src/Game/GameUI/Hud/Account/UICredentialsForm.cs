using ZUVoriv.UI;

namespace WQZoo;

/// <summary>A form with a user name and a password, which is exclusive while it shows.</summary>
public abstract class UICredentialsForm : UI
{
    protected UIRegisterLogin m_RegisterLoginCommon = null!;

    private UIEditBox m_Username = null!;
    private UIEditBox m_Password = null!;
    private UIButton m_Submit = null!;
    private UIButton m_AppleLogin = null!;

    protected abstract void Submit(string userName, string password);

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
        if (widget == m_Submit)
        {
            Submit(m_Username.pText.Trim(), m_Password.pText.Trim());
        }
        else if (widget == m_AppleLogin)
        {
            m_RegisterLoginCommon.LoginWithApple();
        }
        else if (widget == _BackButton)
        {
            pVisible = false;
        }
    }
}
