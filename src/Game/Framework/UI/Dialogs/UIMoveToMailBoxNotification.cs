/*
 * Shows a toast for two seconds: ShowNotification writes the text and starts a routine that makes
 * the toast visible, waits and hides it again. Callers reach it through pInstance, which has a
 * value once OnCreate has claimed the place.
 */
using System.Collections;

namespace ZUVoriv.UI;

/// <summary>A toast that names an item that went to the mailbox. A scene has one.</summary>
public sealed class UIMoveToMailBoxNotification : UI
{
    private const float SecondsShown = 2;

    public Label m_TxtItemName = null!;

    public static UIMoveToMailBoxNotification? pInstance => OneInstance<UIMoveToMailBoxNotification>.Current;

    public void ShowNotification(string itemName)
    {
        m_TxtItemName.Text = itemName + " was sent to the mailbox";
        StartRoutine(ShowForAMoment());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        OneInstance<UIMoveToMailBoxNotification>.Claim(this);
    }

    private IEnumerator ShowForAMoment()
    {
        pVisible = true;
        yield return Wait.Seconds(SecondsShown);
        pVisible = false;
    }
}
