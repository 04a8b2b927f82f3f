/*
 * Carries a requested advert from its first network to its end. DisplayAd queues every suitable
 * network, ShowAd tries them in turn, and whatever the chosen plugin then raises arrives in
 * OnPluginReport, which drives cursor, sound, time-out and the messages to the requester. A
 * failure moves on to the next network in the queue, while an opened advert empties it. A finished
 * advert is also counted and saved, and the requester learns of that in a second message,
 * "OnAdWatched".
 */
using ZUVoriv.Analytics;
using ZUVoriv.UI;

namespace ZUVoriv;

// A request goes from one network to the next until one opens an advert.
public sealed partial class AdManager
{
    /// <summary>
    /// Networks not yet tried for the current request, in the order of the configuration. While any
    /// are left, DisplayAd ignores new requests.
    /// </summary>
    private readonly Queue<(AdPlugin Plugin, AdParams Request)> mAdProvidersAvailable = [];
    /// <summary>
    /// Seconds left for a network to open its advert; 0 means that nothing is being waited for.
    /// </summary>
    private float mTimeOut;

    /// <summary>The requester is sent "OnAdFinished", with the event's reward text, if the video is watched to its end.</summary>
    public static void DisplayAd(AdEventType eventType, AdType adType, SceneObject? requester)
    {
        if (pInstance == null || pInstance.mAdProvidersAvailable.Count > 0)
        {
            return;
        }

        foreach (AdPlugin plugin in pInstance.PluginsFor(eventType, adType))
        {
            pInstance.mAdProvidersAvailable.Enqueue((plugin, new AdParams(adType, eventType, requester)));
        }

        // With no suitable network the queue is empty and the call ends without a message; a
        // refusal inside ShowAd turns the message on.
        pInstance.ShowAd(showErrorMessage: false);
    }

    private static bool IsWaitedFor(AdType type) => type is AdType.WALL or AdType.VIDEO or AdType.REWARDED_VIDEO;

    private static void Tell(SceneObject? requester, string message, object? argument = null)
    {
        if (requester != null)
        {
            requester.SendMessage(message, argument);
        }
    }

    /// <summary>
    /// Each network leaves the queue before it is asked, so a failure reported later, or even
    /// during the call, goes on with the remaining ones. Taking a request on ends the loop but
    /// keeps the rest of the queue for OnFailed.
    /// </summary>
    private void ShowAd(bool showErrorMessage)
    {
        while (mAdProvidersAvailable.TryDequeue(out (AdPlugin Plugin, AdParams Request) next))
        {
            if (next.Plugin.ShowAd(next.Request))
            {
                return;
            }

            showErrorMessage = true;
        }

        if (showErrorMessage)
        {
            StopTimeOut();
            DisplayOKMessage(_VideoFailedToLoadText.GetLocalizedString());
        }
    }

    /// <summary>How an advert went, as the analytics services count it.</summary>
    private static void Record(AdPlugin plugin, AdReport report)
    {
        // Requests, cancellations and failures give null and are not counted, as no advert was
        // seen through or skipped in them.
        KinetMonetizationEvent? happening = report switch
        {
            AdReport.Opened => KinetMonetizationEvent.AD_START,
            AdReport.Finished => KinetMonetizationEvent.AD_COMPLETE,
            AdReport.Skipped or AdReport.Closed => KinetMonetizationEvent.AD_SKIP,
            _ => null,
        };
        if (happening is { } ended)
        {
            AnalyticAgent.LogAdEvents(
                ended, plugin.pCurrentAdType == AdType.REWARDED_VIDEO, plugin._ProviderName, plugin.pCurrentAdEvent.ToString(), null);
        }
    }

    /// <summary>
    /// The handlers are named methods because the removal must match the very delegate that was
    /// added. An event added to one branch needs its twin in the other, or an unregistered plugin
    /// would still be heard.
    /// </summary>
    private void Hear(AdPlugin plugin, bool hear)
    {
        if (hear)
        {
            plugin.AdRequested += HeardRequested;
            plugin.AdRequestCancelled += HeardCancelled;
            plugin.AdOpened += HeardOpened;
            plugin.AdClosed += HeardClosed;
            plugin.AdFinished += HeardFinished;
            plugin.AdSkipped += HeardSkipped;
            plugin.ShowAdFailed += HeardFailed;
            plugin.RewardPointsEarned += HeardPoints;
        }
        else
        {
            plugin.AdRequested -= HeardRequested;
            plugin.AdRequestCancelled -= HeardCancelled;
            plugin.AdOpened -= HeardOpened;
            plugin.AdClosed -= HeardClosed;
            plugin.AdFinished -= HeardFinished;
            plugin.AdSkipped -= HeardSkipped;
            plugin.ShowAdFailed -= HeardFailed;
            plugin.RewardPointsEarned -= HeardPoints;
        }
    }

    private void HeardRequested(AdPlugin plugin) => OnPluginReport(plugin, AdReport.Requested);

    private void HeardCancelled(AdPlugin plugin) => OnPluginReport(plugin, AdReport.Cancelled);

    private void HeardOpened(AdPlugin plugin) => OnPluginReport(plugin, AdReport.Opened);

    private void HeardClosed(AdPlugin plugin) => OnPluginReport(plugin, AdReport.Closed);

    private void HeardFinished(AdPlugin plugin) => OnPluginReport(plugin, AdReport.Finished);

    private void HeardSkipped(AdPlugin plugin) => OnPluginReport(plugin, AdReport.Skipped);

    private void HeardFailed(AdPlugin plugin, string error) => OnPluginReport(plugin, AdReport.Failed);

    /// <summary>A network's own currency; the game grants nothing for it.</summary>
    private void HeardPoints(int points) => VTDebug.Log($"AdManager: reward points earned {points}");

    /// <summary>
    /// The plugin raises its events before it resets its current advert, so event, type and
    /// requester can still be read from it here and must not be read later.
    /// </summary>
    private void OnPluginReport(AdPlugin plugin, AdReport report)
    {
        Record(plugin, report);
        switch (report)
        {
            // Kinds of advert that nobody waits for, such as banners, fall through here without a
            // busy cursor or a time-out.
            case AdReport.Requested when IsWaitedFor(plugin.pCurrentAdType):
                UICursorManager.SetCursor("Loading");
                mTimeOut = _TimeOutPeriod;
                break;
            case AdReport.Opened:
                OnOpened();
                break;
            // The requester first hears "OnAdFinished" with the reward text; whether the film
            // counted follows in "OnAdWatched", which for a counted event comes only after the
            // save has answered.
            case AdReport.Finished:
                RestoreSound();
                Tell(plugin.pMessageObject, "OnAdFinished", AdData.Find(plugin.pCurrentAdEvent)?.RewardData ?? "");
                UpdateAdAvailableCount(plugin.pCurrentAdEvent, plugin.pMessageObject);
                break;
            case AdReport.Closed:
                EndRequest(plugin, "OnAdClosed");
                break;
            case AdReport.Skipped:
                EndRequest(plugin, "OnAdSkipped");
                break;
            case AdReport.Cancelled when IsWaitedFor(plugin.pCurrentAdType):
                EndRequest(plugin, "OnAdCancelled");
                break;
            case AdReport.Failed:
                OnFailed(plugin);
                break;
        }
    }

    private void OnOpened()
    {
        // This also empties the queue: once one network has opened an advert, the others are no
        // longer needed.
        StopTimeOut();
        pIsAdShown = true;
        AudioSystem.Current.MasterVolume = 0;
        Own.OnAdOpened?.Invoke();
    }

    private void OnFailed(AdPlugin plugin)
    {
        // The requester hears nothing of a failure while another network can still be tried; only
        // the last one ends the request.
        if (mAdProvidersAvailable.Count > 0)
        {
            ShowAd(showErrorMessage: false);
            return;
        }

        EndRequest(plugin, "OnAdFailed");
        LocaleString? text = plugin.pCurrentAdType switch
        {
            AdType.REWARDED_VIDEO => _VideoFailedToLoadText,
            AdType.VIDEO => _NoVideoAdsAvailableText,
            AdType.WALL => _NoAdsAvailableText,
            _ => null,
        };
        if (text is not null)
        {
            DisplayOKMessage(text.GetLocalizedString());
        }
    }

    private void EndRequest(AdPlugin plugin, string message)
    {
        StopTimeOut();
        RestoreSound();
        Tell(plugin.pMessageObject, message);
    }

    private void CountDownRequest()
    {
        // The first test keeps an idle counter at 0 from firing. When the time runs out the queue
        // is emptied first, so that no further network is tried; each plugin with an open request
        // then reports Cancelled, and through EndRequest that sends the requester "OnAdCancelled".
        if (mTimeOut > 0 && (mTimeOut -= Time.Delta) <= 0)
        {
            StopTimeOut();
            mAdProviders.ForEach(plugin => plugin.CancelAdRequest());
            DisplayOKMessage(_NoAdsAvailableText.GetLocalizedString());
        }
    }

    private void StopTimeOut()
    {
        UICursorManager.SetCursor("Arrow");
        mTimeOut = 0;
        mAdProvidersAvailable.Clear();
    }

    private void RestoreSound()
    {
        // The volume is touched only if an advert was marked as shown, so a request that ended
        // before opening leaves the sound alone. A second call does nothing.
        if (pIsAdShown)
        {
            AudioSystem.Current.MasterVolume = 1;
        }

        pIsAdShown = false;
    }

    private void UpdateAdAvailableCount(AdEventType eventType, SceneObject? requester)
    {
        // A film without a requester, such as a random advert, uses up none of the daily count.
        if (requester == null || AdData.Find(eventType) is not { } adEvent)
        {
            return;
        }

        // A limited event has a stored count and answers after the save. One with a limit of -1
        // has none, so its requester is told at once that the film counted.
        if (Counters.Counts(adEvent))
        {
            Counters.RecordWatched(adEvent);
            SavePairData(new EventObjectData(requester, eventType));
        }
        else if (adEvent.LimitsPerDay == -1)
        {
            Tell(requester, "OnAdWatched", true);
        }
    }

    /// <summary>Stores the counters; a requester is told whether its film counted, and a refused count is taken back.</summary>
    private void SavePairData(EventObjectData? data)
    {
        if (data == null)
        {
            Counters.Save();
            return;
        }

        UICursorManager.SetCursor("Loading");
        Counters.Save(saved => OnCountSaved(data, saved));
    }

    private void OnCountSaved(EventObjectData data, bool saved)
    {
        UICursorManager.SetCursor("Arrow");
        if (!saved)
        {
            // RecordWatched lowered only the stored count, and this writes the event's own one
            // over it: with 3 left, the record went to 2 and returns to 3. It happens before the
            // requester is told.
            SyncAdAvailableCount(data._AdEventType, isConsumed: false, updateOnServer: false);
            DisplayOKMessage(_AdRewardFailedText.GetLocalizedString());
        }

        Tell(data.requester, "OnAdWatched", saved);
    }
}
