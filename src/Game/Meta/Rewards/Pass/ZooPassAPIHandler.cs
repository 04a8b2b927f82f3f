using System.Collections;
using WQZoo.APIHandler;
using ZUVoriv.PlayFabServices;

namespace WQZoo.ZooPass;

/// <summary>Holds the state of the zoo pass. Requests for it that overlap share one call.</summary>
public sealed class ZooPassAPIHandler : BaseAPIHandler
{
    private static ZooPassAPIHandlerState Own => World.Current.Get<ZooPassAPIHandlerState>();

    private readonly string mPlayerId = PlayerInfo.pPlayerId;
    private List<(Action<ZooPassResponse>? OnSuccess, Action<BackendError>? OnFailure)> mWaiting = [];

    /// <summary>Raised by the first answer, and when the month or the holding of its pass changes.</summary>
    public event Action? OnZooPassDataUpdate;

    /// <summary>A new one for each player, since one's pass must not show for the next.</summary>
    public static ZooPassAPIHandler pInstance => Own.Instance?.mPlayerId == PlayerInfo.pPlayerId ? Own.Instance : Own.Instance = new();

    public ZooPassResponse? pZooPassResponse { get; private set; }

    public ZooPassData? pData => pZooPassResponse?.responseData;

    public bool pIsHeld => pZooPassResponse?.IsPassHeld() == true;

    public bool pReady { get; private set; }

    /// <summary>In percent, whether or not the pass is held: the store shows both prices.</summary>
    public int pStoreDiscount => pData?.passDetails.FirstOrDefault()?.ValueOf(PassBenefitType.StoreDiscount) ?? 0;

    public void GetZooPassDetail(Action<ZooPassResponse>? onSuccess, Action<BackendError>? onFailure)
    {
        mWaiting.Add((onSuccess, onFailure));
        if (mWaiting.Count == 1)
        {
            pReady = false;
            Post<ZooPassResponse>(
                "getUserZooPassDetails", null, OnDetails, error => TakeWaiting().ForEach(each => each.OnFailure?.Invoke(error)));
        }
    }

    /// <summary>
    /// A routine that fetches the details unless they are here. When that fails it shows why, and ends without them.
    /// </summary>
    public IEnumerator FetchIfMissing()
    {
        bool answered = pData is not null;
        if (!answered)
        {
            GetZooPassDetail(answer => (answered, _) = (true, Answers.Accept(answer)), error =>
            {
                answered = true;
                Answers.ShowFailure(error);
            });
            yield return Wait.Until(() => answered);
        }
    }

    public void BuyZooPass(int purchasedMonth, Action<ZooPassPurchaseResponse>? onSuccess, Action<BackendError>? onFailure) =>
        Post("buyZooPass", new { purchasedMonths = new[] { purchasedMonth } }, onSuccess, onFailure);

    public void AddPassPoint(int points, Action<BaseResponse>? onSuccess, Action<BackendError>? onFailure) =>
        Post("debugAddPassPoints", new { points }, onSuccess, onFailure);

    public void ClearZooPassMonth(int month, Action<BaseResponse>? onSuccess, Action<BackendError>? onFailure) =>
        Post("debugClearZooPassMonth", new { month }, onSuccess, onFailure);

    private void OnDetails(ZooPassResponse answer)
    {
        (ZooPassResponse? old, pZooPassResponse, pReady) = (pZooPassResponse, answer, true);
        var waiting = TakeWaiting();
        CheckZooPassChanges(old, answer);
        waiting.ForEach(each => each.OnSuccess?.Invoke(answer));
    }

    /// <summary>A plain refetch changes nothing that the screens need to hear of.</summary>
    private void CheckZooPassChanges(ZooPassResponse? old, ZooPassResponse latest)
    {
        if (old?.responseData?.currentMonth != latest.responseData?.currentMonth || old?.IsPassHeld() != latest.IsPassHeld())
        {
            OnZooPassDataUpdate?.Invoke();
        }
    }

    private List<(Action<ZooPassResponse>? OnSuccess, Action<BackendError>? OnFailure)> TakeWaiting()
    {
        (var waiting, mWaiting) = (mWaiting, []);
        return waiting;
    }
}
