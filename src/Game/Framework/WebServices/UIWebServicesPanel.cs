/*
 * Lets a developer read and save one pair record, add money and leave for the zoo scene. OnStart
 * sets the token, then loads the user, the money and the stored pair; after that OnClick acts by
 * widget name. Replies to both the read and the saves arrive in OnPairEvent, which turns them into
 * the outcome text.
 */
using WildQuarters.Platform;
using ZUVoriv.Currency;
using ZUVoriv.Product;
using ZUVoriv.Resource;
using ZUVoriv.UI;
using ZUVoriv.User;

namespace ZUVoriv.Service;

/// <summary>A developer's panel that makes signed web-service calls as the logged-in player, and shows how they fared.</summary>
public sealed class UIWebServicesPanel : UI.UI
{
    private const int PAIR_ID = 9000;
    private const string PAIR_KEY = "note";

    private UIEditBox m_Value = null!;
    private UIWidget m_Money = null!;
    private UIWidget m_Outcome = null!;

    public void OnMoneyUpdated() => m_Money.pText = $"{Money.pGameCurrency}";

    protected override void OnStart()
    {
        base.OnStart();
        // This comes before UserInfo.Init, which takes its token from WebService.
        WebService.SetToken(BackendClient.Ticket ?? "");
        UserInfo.Init();
        Money.ReInit();
        Money.AddNotificationObject(SceneObject);
        UserService.GetKeyValuePair(PAIR_ID, OnPairEvent, null);
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        switch (widget.Name)
        {
            case "BtnSavePair":
                SavePair(WebService.mSecret);
                break;
            case "BtnWrongSecret":
                SavePair("not " + WebService.mSecret);
                break;
            case "BtnAddMoney":
                Money.AddMoney(10, true);
                break;
            case "BtnClose":
                ResourceManager.LoadLevel(GameConfig.GetKeyData("ZooScene")!);
                break;
        }
    }

    private void SavePair(string secret)
    {
        using var record = new PairData { Pairs = [new Pair { PairKey = PAIR_KEY, PairValue = m_Value.pText }] };
        (string trueSecret, WebService.mSecret) = (WebService.mSecret, secret);
        UserService.SetKeyValuePair(PAIR_ID, record, OnPairEvent, null);
        WebService.mSecret = trueSecret;
    }

    private void OnPairEvent(string serviceType, ServiceEvent serviceEvent, float progress, object? result, object? userData)
    {
        if (this == null)
        {
            return;
        }

        // The order of the cases matters: progress is matched first, whatever its result. A read
        // yields a PairData and a save a bool, so false, null or a failed call ends as "Refused".
        m_Outcome.pText = (serviceEvent, result) switch
        {
            (ServiceEvent.PROGRESS, _) => "Asking...",
            (_, PairData record) => "Stored: " + (record.Pairs?.FirstOrDefault()?.PairValue ?? "nothing"),
            (_, true) => "Accepted",
            _ => "Refused",
        };
    }
}
