using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace ZUVoriv.UI;

/// <summary>A text box that filters what is typed and reports edits to its screen.</summary>
[Requires(typeof(InputField))]
public class UIEditBox : UIWidget
{
    /// <summary>A character is taken only if the text with it at the end matches. Empty takes everything.</summary>
    public string _RegularExpression = "";

    private bool mInitialized;

    /// <summary>Text set from code is not filtered.</summary>
    [AllowNull]
    public override string pText
    {
        get => pInputField.Text;
        set => pInputField.Text = value ?? "";
    }

    public InputField pInputField => field ??= GetComponent<InputField>()!;

    public override void Initialize(UI? parentUI, UIWidget? parentWidget)
    {
        base.Initialize(parentUI, parentWidget);
        if (mInitialized)
        {
            return;
        }

        mInitialized = true;
        _Text = pInputField.Label;
        pInputField.EditEnded.Raised += OnEndEdit;
        pInputField.Changed.Raised += OnValueChanged;
        if (_RegularExpression.Length > 0)
        {
            pInputField.Filter = OnValidateInput;
        }
    }

    public bool IsValidText() => Regex.IsMatch(pText, _RegularExpression);

    /// <summary>The character itself when it is taken, else the null character.</summary>
    public char OnValidateInput(string oldValue, int index, char c) =>
        Regex.IsMatch(oldValue + c, _RegularExpression) ? c : '\0';

    public void OnEndEdit(string text) => pEventTarget?.TriggerOnEdit(this, text);

    public void OnValueChanged(string text) => pEventTarget?.TriggerOnValueChanged(this, text);
}
