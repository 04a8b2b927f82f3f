/*
 * Keeps a wallet as the last value from the server plus a local change not yet sent, both held in
 * the world's MoneyState. Init creates the component, whose first update with a ready user fetches
 * the values; until TakeServerValue has run, changes are ignored. AddMoney gathers changes and
 * starts a countdown, and OnUpdate sends them through UpdateServer and Save when it runs out.
 * OnWriteEvent then books the new total or puts the change back. Registered scene objects hear of
 * changes by message.
 */
using ZUVoriv.Events;
using ZUVoriv.Service;
using ZUVoriv.User;

namespace ZUVoriv.Currency;

/// <summary>The wallet over the web services. A burst of changes goes to the server as one write.</summary>
public sealed class Money : Component, iEventListener
{
    private static MoneyState Own => World.Current.Get<MoneyState>();

    private const float UPDATE_SERVER_SECONDS = 30f;
    private const string MONEY_UPDATED = "OnMoneyUpdated";

    public static Money? pInstance { get => Own.Instance; private set => Own.Instance = value; }
    public static bool pIsReady { get => Own.IsReady; private set => Own.IsReady = value; }
    /// <summary>
    /// With 100 from the server and 30 unsent this reads 130; a null server amount counts as zero.
    /// </summary>
    public static int pGameCurrency => (Own.mServerValue.GameCurrency ?? 0) + Own.mDeltaGameCurrency;
    public static int pCashCurrency => Own.mServerValue.CashCurrency ?? 0;

    public static bool pUpdateToolbar
    {
        get => Own.mUpdateToolbar;
        set
        {
            Own.mUpdateToolbar = value;
            if (value)
            {
                UpdateDisplay();
            }
        }
    }

    public static void Init()
    {
        if (pInstance == null)
        {
            var host = new SceneObject("MoneyObj");
            KeepAcrossLevels(host);
            pInstance = host.AddComponent<Money>();
            Own.mServerValue = new UserGameCurrency();
        }

        ResetTimer();
    }

    /// <summary>Has the values asked for again on the next frame.</summary>
    public static void ReInit()
    {
        Init();
        Own.Initialized = false;
    }

    /// <summary>Sends what is pending and puts the wallet away.</summary>
    public static void Reset()
    {
        if (pInstance != null)
        {
            // Cleared so that the updates of the next wallet fetch the values again.
            Own.Initialized = false;
            UpdateServer();
            Destroy(pInstance.SceneObject);
            pInstance = null;
        }
    }

    public static void AddMoney(int val, bool bForceUpdate = false) => ChangeIfReady(() =>
    {
        Own.mDeltaGameCurrency += val;
        // Only the first change of a burst starts the countdown; later ones do not extend it.
        // Adding 10 at once and taking 3 away after 20 seconds gives a single write of 7 at 30
        // seconds.
        Own.mUpdateServerTimer ??= UPDATE_SERVER_SECONDS;
        if (bForceUpdate)
        {
            UpdateServer();
        }
    });

    /// <summary>Shows an amount that the server has already booked; nothing is sent.</summary>
    public static void AddToGameCurrency(int val) => ChangeIfReady(() => Own.mServerValue.GameCurrency += val);

    /// <summary>Shows an amount that the server has already booked; nothing is sent.</summary>
    public static void AddToCashCurrency(int val) => ChangeIfReady(() => Own.mServerValue.CashCurrency += val);

    public static void SetMoney(UserGameCurrency val) => ChangeIfReady(() => Own.mServerValue = val);

    public static void SetCurrency(int gameCurrency, int cashCurrency)
    {
        // Marks the fetch as done, or the next update would ask the server and replace these
        // amounts.
        Own.Initialized = true;
        TakeServerValue(new UserGameCurrency { GameCurrency = gameCurrency, CashCurrency = cashCurrency });
    }

    public static void InitDefault() => TakeServerValue(new UserGameCurrency());

    public static void UpdateServer()
    {
        if (pIsReady)
        {
            ResetTimer();
            Save();
        }
    }

    public static void Save()
    {
        // Changes that cancel out, such as 10 and then -10, send nothing.
        if (pIsReady && Own.mDeltaGameCurrency != 0)
        {
            // The change also goes along as user data, so that OnWriteEvent can restore it if the
            // write fails.
            CurrencyService.SetGameCurrency(Own.mDeltaGameCurrency, OnWriteEvent, Own.mDeltaGameCurrency);
            Own.mDeltaGameCurrency = 0;
        }
    }

    public static void UpdateMoneyFromServer() =>
        CurrencyService.GetUserGameCurrency(UserInfo.pInstance?.UserID ?? "", OnReadEvent, null);

    public static void ResetTimer() => Own.mUpdateServerTimer = null;

    public static void UpdateDisplay()
    {
        if (pIsReady)
        {
            Own.mMessageObjectList.RemoveAll(receiver => receiver == null);
            // Walks a copy, since a receiver may add or remove notification objects while it
            // handles the message.
            Array.ForEach(Own.mMessageObjectList.ToArray(), receiver => receiver.SendMessage(MONEY_UPDATED));
        }
    }

    public static void AddNotificationObject(SceneObject inMsgObj)
    {
        if (!Own.mMessageObjectList.Contains(inMsgObj))
        {
            Own.mMessageObjectList.Add(inMsgObj);
        }

        // A receiver gets its first message here even before the wallet is ready, when
        // UpdateDisplay would send none.
        inMsgObj.SendMessage(MONEY_UPDATED);
    }

    public static void RemoveNotificationObject(SceneObject inMsgObj) => Own.mMessageObjectList.Remove(inMsgObj);

    public void OnAppFocus()
    {
    }

    public void OnUserLogout() => Reset();

    protected override void OnStart() => EventManager.Listen(this);

    protected override void OnDestroy() => EventManager.StopListening(this);

    protected override void OnApplicationQuit() => UpdateServer();

    protected override void OnUpdate()
    {
        if (!Own.Initialized && UserInfo.pIsReady)
        {
            Own.Initialized = true;
            UpdateMoneyFromServer();
        }

        // A null timer means that no countdown runs: the subtraction leaves it null, and comparing
        // null with zero is false, so nothing is sent.
        Own.mUpdateServerTimer -= Time.Delta;
        if (Own.mUpdateServerTimer <= 0f)
        {
            UpdateServer();
        }
    }

    private static void ChangeIfReady(Action change)
    {
        if (pIsReady)
        {
            change();
            UpdateDisplay();
        }
    }

    private static void TakeServerValue(UserGameCurrency value)
    {
        // Ready has to be set before UpdateDisplay, which does nothing without it. A change not
        // yet sent is dropped together with the old server value.
        pIsReady = true;
        Own.mServerValue = value;
        Own.mDeltaGameCurrency = 0;
        ResetTimer();
        UpdateDisplay();
    }

    private static void OnReadEvent(string inType, ServiceEvent inEvent, float inProgress, object? inObject, object? inUserData)
    {
        if (inObject is UserGameCurrency value)
        {
            TakeServerValue(value);
        }
        else if (inEvent != ServiceEvent.PROGRESS)
        {
            VTDebug.LogError("WEB SERVICE CALL GetUserGameCurrency FAILED!!!");
            // A failed read still makes the wallet ready, with zero of both currencies.
            InitDefault();
        }
    }

    private static void OnWriteEvent(string inType, ServiceEvent inEvent, float inProgress, object? inObject, object? sentChange)
    {
        if (inObject is int total)
        {
            // Only the server's part is replaced, so changes made while the write was under way
            // stay on top: a total of 130 with 5 newly added shows 135.
            Own.mServerValue.GameCurrency = total;
            UpdateDisplay();
        }
        else if (inEvent != ServiceEvent.PROGRESS)
        {
            VTDebug.LogError("WEB SERVICE CALL SetGameCurrency FAILED!!!");
            // The change joins whatever has gathered since, and the countdown is started if none
            // runs, so the next write carries both.
            Own.mDeltaGameCurrency += (int)sentChange!;
            Own.mUpdateServerTimer ??= UPDATE_SERVER_SECONDS;
        }
    }
}
