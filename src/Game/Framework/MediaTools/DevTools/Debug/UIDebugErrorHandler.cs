using System.Globalization;
using WQZoo.CustomErrorHandler;

using ZUVoriv.UI;

namespace ZUVoriv.DevTools;

/// <summary>Shows the error dialog of any server error code that the developer types.</summary>
public class UIDebugErrorHandler : UI.UI
{
    public Dropdown m_ApiDropDown = null!;
    public UIEditBox m_ErrorCodeTextBox = null!;
    public UIButton m_SubmitButton = null!;
    public UIToggleButton? m_ToggleDebugButton;

    public int errorcode;

    /// <summary>Lists the server's function names; nothing calls it in the game.</summary>
    public void PopulateDropDown() =>
        m_ApiDropDown.SetOptions([.. m_ApiDropDown.Options, .. Enum.GetNames<AllApis>()]);

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_SubmitButton
            && int.TryParse(m_ErrorCodeTextBox.pText.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int code))
        {
            errorcode = code;
            ErrorHandler.DisplayErrorWarning(code);
        }
    }
}
