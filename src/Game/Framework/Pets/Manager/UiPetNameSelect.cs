using ZUVoriv.UI;

namespace ZUVoriv.Pet;

/// <summary>
/// The naming screen: names the current pet, saves it, and tells the pet manager. A name that the server's name rules
/// refuse, or a save that fails, keeps the screen open with a word of why.
/// </summary>
public sealed class UiPetNameSelect : ZUVoriv.UI.UI
{
    public const int LONGEST_NAME = 20;

    public UIEditBox m_TxtNameEdit = null!;
    public UIWidget m_BtnAccept = null!;

    /// <summary>Leaves the naming for later: the pet keeps no name until the next visit asks again.</summary>
    public UIWidget? m_BtnClose;
    public UIWidget m_TxtInfo = null!;
    public UIWidget? m_Portrait;
    public LocaleString _EmptyNameText = new("Your pet needs a name.");
    public LocaleString _RefusedNameText = new("Please choose a friendlier name.");
    public LocaleString _FailedText = new("The name could not be saved. Please try again.");

    private bool mSaving;

    /// <summary>The name as it will be kept: no characters that a record's text form or a screen would trip on.</summary>
    public static string CleanName(string name) =>
        new string([.. name.Where(letter => !char.IsControl(letter) && letter is not ('*' or '$' or '<' or '>'))]).Trim();

    public void OnPetPictureDone(object? inImage)
    {
        if (inImage is Texture image)
        {
            m_Portrait?.pTexture = image;
        }
    }

    public void OnPetPictureDoneFailed()
    {
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetExclusive();

        // The box takes the keyboard as the screen opens, and Enter names the pet as OK does.
        m_TxtNameEdit.pInputField.Submitted.Raised += OnNameSubmitted;
        m_TxtNameEdit.pInputField.Activate();
        if (SanctuaryManager.pCurPetInstance is { } pet && pet != null && SanctuaryManager.pInstance is { } manager)
        {
            manager.TakePicture(pet.SceneObject, SceneObject, false);
        }
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == m_BtnAccept && !mSaving)
        {
            Accept(CleanName(m_TxtNameEdit.pText));
        }
        else if (widget == m_BtnClose && !mSaving)
        {
            Close();
        }
    }

    private void OnNameSubmitted(string text)
    {
        if (!mSaving)
        {
            Accept(CleanName(text));
        }
    }

    private void Accept(string name)
    {
        if (name.Length == 0 || SanctuaryManager.pCurPetData is not { } record)
        {
            m_TxtInfo.pText = _EmptyNameText.GetLocalizedString();
            return;
        }

        name = name.Length > LONGEST_NAME ? name[..LONGEST_NAME] : name;
        string? before = record.Name;
        (record.Name, record.pIsNameCustomized, mSaving) = (name, true, true);
        record.SaveDataReal(response => OnSaved(response, record, before), null, false);
    }

    private void Close()
    {
        RemoveExclusive();
        Destroy(SceneObject);
    }

    private void OnSaved(SetRaisedPetResponse? response, RaisedPetData record, string? before)
    {
        if (this == null)
        {
            return;
        }

        mSaving = false;
        if (response?.RaisedPetSetResult == RaisedPetSetResult.Success)
        {
            SanctuaryManager.RefreshPetMeter();
            if (SanctuaryManager.pInstance is { } manager && manager != null)
            {
                manager.OnNameSelectionDone?.Invoke();
            }

            Close();
            return;
        }

        (record.Name, record.pIsNameCustomized) = (before, false);
        m_TxtInfo.pText = (response?.RaisedPetSetResult == RaisedPetSetResult.InvalidPetName ? _RefusedNameText : _FailedText).GetLocalizedString();
    }
}
