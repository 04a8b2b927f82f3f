using System.Collections;

namespace ZUVoriv.UI;

/// <summary>Replaces the text on its object with a string of the locale data, once they are ready.</summary>
[Requires(typeof(Label))]
public sealed class TextLocalize : VTKinetBehaviour
{
    /// <summary>0 leaves the text alone.</summary>
    public int _TextID;

    protected override void OnStart()
    {
        if (_TextID > 0)
        {
            Label label = GetComponent<Label>()!;
            StartRoutine(ProcessLocaleText(label, label.Text));
        }
    }

    private IEnumerator ProcessLocaleText(Label label, string defaultText)
    {
        while (!LocaleData.pIsReady)
        {
            yield return null;
        }

        // A text that code has set meanwhile is no longer the one that the id names.
        if (label.Text == defaultText)
        {
            label.Text = StringTable.GetStringData(_TextID, defaultText);
        }
    }
}
