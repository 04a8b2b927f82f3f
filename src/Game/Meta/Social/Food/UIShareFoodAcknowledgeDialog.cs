/*
 * Words the outcome of a food gift by the response code: sent, already sent, or a failure for any
 * other code.
 */
using WQZoo.CustomErrorHandler;
using ZUVoriv.UI;

namespace WQZoo.Social;

/// <summary>Says what came of a gift of food.</summary>
public sealed class UIShareFoodAcknowledgeDialog : UI
{
    private Label m_ShareFoodAckInfo = null!;

    /// <summary>{0} is the food that is left.</summary>
    private LocaleString m_FoodSentText = new("Your food is on its way! You have {0} left.");

    /// <summary>
    /// Success fills in the food left, so 12 gives "You have 12 left." in the default text. The
    /// failure text also gets the message, with null turned into an empty text.
    /// </summary>
    public void SetShareFoodAckInfo(int responseCode, int availableFood, string? message) =>
        m_ShareFoodAckInfo.Text = responseCode switch
        {
            ErrorHandler._SuccessCode => string.Format(m_FoodSentText.GetLocalizedString(), availableFood),
            SocialAPIHandler.ALREADY_FOOD_SENT_CODE => SocialMainLocalization.GetString(SocialMain.FoodAlreadySent),
            _ => SocialMainLocalization.GetString(SocialMain.ErrorSendingFood, availableFood, message ?? ""),
        };

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        this.LogClick(widget);
        if (widget == _BackButton)
        {
            pVisible = false;
        }
    }
}
