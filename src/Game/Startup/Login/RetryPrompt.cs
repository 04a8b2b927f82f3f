using ZUVoriv.UI;
using ZUVoriv.UI.Util;

namespace ZUVoriv.PlayFabServices;

/// <summary>Tells the player that a step of the login failed, and runs it again when they say so.</summary>
public sealed class RetryPrompt : Component
{
    private LocaleString m_Title = new("Oh no!");
    private LocaleString m_Text = new("We couldn't reach the zoo. Let's try again!");

    /// <summary>Steps that fail together share one dialog.</summary>
    private Action? mFailedSteps;

    public void Offer(Action step, string? text = null)
    {
        if (this == null)
        {
            return;
        }

        if (mFailedSteps == null)
        {
            UICursorManager.SetCursor("Arrow");
            UIUtil.DisplayGenericDB(
                "PfUIGenericDB", text ?? m_Text.GetLocalizedString(), m_Title.GetLocalizedString(), SceneObject,
                nameof(OnRetryStep), null, null, null, true);
        }

        mFailedSteps += step;
    }

    private void OnRetryStep()
    {
        var steps = mFailedSteps;
        mFailedSteps = null;
        steps?.Invoke();
    }
}
