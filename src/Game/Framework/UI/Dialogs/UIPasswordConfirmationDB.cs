/*
 * Creates a password dialog from a template in the resources and checks what is typed against the
 * password given to Init. The right one raises OnSubmit and closes the dialog, and the close
 * button raises OnClose and does the same. A wrong or empty entry opens a generic dialog on top
 * and leaves this one open for another try.
 */
using ZUVoriv.Resource;
using ZUVoriv.UI.Util;

namespace ZUVoriv.UI;

/// <summary>Asks for a password and compares it with the one that its caller expects.</summary>
public sealed class UIPasswordConfirmationDB : UI
{
    private const string Template = "PfUIPasswordConfirmationDB";

    public UIWidget _TitleText = null!;
    public UIButton _SubmitButton = null!;
    public UIButton _CloseButton = null!;
    public UIEditBox _PasswordField = null!;
    public LocaleString _EmptyPasswordText = new("[Review] Please enter the password!");
    public LocaleString _WrongPasswordText = new("[Review] Password you have entered is incorrect!");

    private string mPassword = "";

    /// <summary>Raised when the right password is submitted, before the dialog closes.</summary>
    public Action? OnSubmit { get; set; }

    public Action? OnClose { get; set; }

    public static void Init(string title, string password, Action? onSubmit, Action? onClose)
    {
        // If the template is missing or lacks this component, Init returns without calling either
        // callback.
        if (ResourceManager.LoadAssetFromResources(Template) is not SceneObject template
            || !Instantiate(template).TryGetComponent(out UIPasswordConfirmationDB? dialog))
        {
            return;
        }

        dialog.SetExclusive();
        dialog._TitleText.pText = title;
        dialog.mPassword = password;
        dialog.OnSubmit = onSubmit;
        dialog.OnClose = onClose;
    }

    public void DestroyDB()
    {
        RemoveExclusive();
        Destroy(SceneObject);
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _SubmitButton)
        {
            Submit(_PasswordField.pText);
        }
        else if (widget == _CloseButton)
        {
            OnClose?.Invoke();
            DestroyDB();
        }
    }

    private void Submit(string typed)
    {
        // The comparison is exact, including case. An empty entry is refused even when the
        // expected password is empty too.
        if (typed.Length > 0 && typed == mPassword)
        {
            OnSubmit?.Invoke();
            DestroyDB();
            return;
        }

        LocaleString complaint = typed.Length == 0 ? _EmptyPasswordText : _WrongPasswordText;
        // Only an OK message is passed, so the complaint has just that button.
        UIUtil.DisplayGenericDB("PfUIGenericDB", complaint.GetLocalizedString(), null, SceneObject, "OnGenericDBConfirm");
    }
}
