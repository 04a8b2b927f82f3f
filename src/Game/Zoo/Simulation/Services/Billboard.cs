/*
 * Lets the player earn gems by watching a video. Selecting the billboard shows either the
 * remaining wait or an offer, whose dialog calls OnPlayVideo by name. Once the video has ended,
 * OnAdFinished requests the reward, and OnRewardDelivered credits whatever amount the answer
 * names. The steps share no fields; each is started by a message or callback from the one before.
 */
using WQZoo.CustomErrorHandler;
using WQZoo.ParticleSystemManager;
using WQZoo.Quest;
using WQZoo.Reward;
using ZUVoriv.Analytics;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI.Util;

namespace WQZoo;

using Currency = WildQuarters.Protocol.Currency;

/// <summary>Offers gems for watching a video, and then rests for a while.</summary>
public class Billboard : ZooObject
{
    private const string Source = "Billboard";
    private const string CancelMessage = "OnCancelPlay";

    private LocaleString m_AdRewardTitleText = new();
    private LocaleString m_AdRewardMessageText = new();
    private LocaleString m_AdRewardCooldownTitleText = new();

    /// <summary>{0} is the hours left.</summary>
    private LocaleString m_AdRewardCooldownMessageText = new();

    public override void OnSelected()
    {
        base.OnSelected();
        // Visitors get no offer, and without an advertisement manager there is neither a cooldown
        // to read nor a video to show.
        if (VisitManager.pIsVisiting || AdManager.pInstance is not { } adverts)
        {
            return;
        }

        if (adverts.UnderCoolDown(AdEventType.EARN_GEMS))
        {
            // Fractions are kept, so 90 minutes gives 1.5; any rounding is up to the format in the
            // localized text.
            float hours = (float)(adverts.CoolDownEndTime(AdEventType.EARN_GEMS) - ServerTime.pCurrentTime).TotalHours;
            UIUtil.DisplayGenericDB(
                "PfUIGenericDB", string.Format(m_AdRewardCooldownMessageText.GetLocalizedString(), hours),
                m_AdRewardCooldownTitleText.GetLocalizedString(), SceneObject, CancelMessage);
            return;
        }

        UIUtil.DisplayGenericDB(
            "PfUIGenericDB", m_AdRewardMessageText.GetLocalizedString(), m_AdRewardTitleText.GetLocalizedString(),
            SceneObject, null, nameof(OnPlayVideo), CancelMessage);
    }

    private void OnPlayVideo()
    {
        // Asked at the moment of the click, because the dialog may have been open for a while.
        // SceneObject goes along so that the outcome can be sent back to this object.
        if (AdManager.pInstance != null && AdManager.pInstance.AdAvailable(AdEventType.EARN_GEMS, AdType.REWARDED_VIDEO, true))
        {
            Payments.WatchVideo(AdEventType.EARN_GEMS, SceneObject, Source);
        }
    }

    /// <summary>Sent by the advertisement manager.</summary>
    private void OnAdFinished(string rewardData) => RewardService.DeliverAdVideoReward(
        new { eventType = (int)AdEventType.EARN_GEMS, adDataTitle = AdData.pTitleKey }, OnRewardDelivered,
        _ => ErrorHandler.DisplayErrorWarning(Payments.AdRewardFailed));

    private void OnRewardDelivered(FunctionAnswer answer)
    {
        // An answer that names no gems credits nothing and reports nothing.
        if (answer.Member(Currency.Types.Gems) is not { } granted)
        {
            return;
        }

        int quantity = AttributeText.Read(WireJson.TextOf(granted), 0);
        // The amount is added to the balance and does not replace it.
        PlayerInfo.UpdateCurrencyInfo(Currency.Types.Gems, quantity, replace: false);
        // The billboard may be gone by the time the answer arrives. Only the particles need its
        // position, so the credit, the analytics and the quest progress stay outside this test.
        if (this != null && ParticleManager.pInstance != null)
        {
            ParticleManager.pInstance.InitParticleWithCount(RewardType.CC, Transform.Position, null, true, quantity);
        }

        AnalyticAgent.VirtualCurrencyUpdateEvent(Currency.Types.Gems, quantity, Source);
        QuestEvent.RaiseObjective(
            new { type = (int)ObjectiveType.Collect, item = Currency.Types.Gems, quantity, from = Source });
    }
}
