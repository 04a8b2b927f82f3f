using ZUVoriv.Events;
using ZUVoriv.Service;
using ZUVoriv.User;

namespace ZUVoriv.Currency;

/// <summary>The wallet over the web services. A burst of changes goes to the server as one write.</summary>
public sealed class Money : Component, iEventListener
{
    private const float UPDATE_SERVER_SECONDS = 30f;
    private const string MONEY_UPDATED = "OnMoneyUpdated";

    private static readonly List<SceneObject> mMessageObjectList = [];
    private static UserGameCurrency mServerValue = new();
    private static bool mInitialized;
    private static bool mUpdateToolbar = true;
    private static int mDeltaGameCurrency;
    private static float? mUpdateServerTimer;

    public static Money? pInstance { get; private set; }
    public static bool pIsReady { get; private set; }
    public static int pGameCurrency => (mServerValue.GameCurrency ?? 0) + mDeltaGameCurrency;
    public static int pCashCurrency => mServerValue.CashCurrency ?? 0;

    public static bool pUpdateToolbar
    {
        get => mUpdateToolbar;
        set
        {
            mUpdateToolbar = value;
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
            mServerValue = new UserGameCurrency();
        }

        ResetTimer();
    }

    /// <summary>Has the values asked for again on the next frame.</summary>
    public static void ReInit()
    {
        Init();
        mInitialized = false;
    }

    /// <summary>Sends what is pending and puts the wallet away.</summary>
    public static void Reset()
    {
        if (pInstance != null)
        {
            mInitialized = false;
            UpdateServer();
            Destroy(pInstance.SceneObject);
            pInstance = null;
        }
    }

    public static void AddMoney(int val, bool bForceUpdate = false) => ChangeIfReady(() =>
    {
        mDeltaGameCurrency += val;
        mUpdateServerTimer ??= UPDATE_SERVER_SECONDS;
        if (bForceUpdate)
        {
            UpdateServer();
        }
    });

    /// <summary>Shows an amount that the server has already booked; nothing is sent.</summary>
    public static void AddToGameCurrency(int val) => ChangeIfReady(() => mServerValue.GameCurrency += val);

    /// <summary>Shows an amount that the server has already booked; nothing is sent.</summary>
    public static void AddToCashCurrency(int val) => ChangeIfReady(() => mServerValue.CashCurrency += val);

    public static void SetMoney(UserGameCurrency val) => ChangeIfReady(() => mServerValue = val);

    public static void SetCurrency(int gameCurrency, int cashCurrency)
    {
        mInitialized = true;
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
        if (pIsReady && mDeltaGameCurrency != 0)
        {
            CurrencyService.SetGameCurrency(mDeltaGameCurrency, OnWriteEvent, mDeltaGameCurrency);
            mDeltaGameCurrency = 0;
        }
    }

    public static void UpdateMoneyFromServer() =>
        CurrencyService.GetUserGameCurrency(UserInfo.pInstance?.UserID ?? "", OnReadEvent, null);

    public static void ResetTimer() => mUpdateServerTimer = null;

    public static void UpdateDisplay()
    {
        if (pIsReady)
        {
            mMessageObjectList.RemoveAll(receiver => receiver == null);
            Array.ForEach(mMessageObjectList.ToArray(), receiver => receiver.SendMessage(MONEY_UPDATED));
        }
    }

    public static void AddNotificationObject(SceneObject inMsgObj)
    {
        if (!mMessageObjectList.Contains(inMsgObj))
        {
            mMessageObjectList.Add(inMsgObj);
        }

        inMsgObj.SendMessage(MONEY_UPDATED);
    }

    public static void RemoveNotificationObject(SceneObject inMsgObj) => mMessageObjectList.Remove(inMsgObj);

    public void OnAppFocus()
    {
    }

    public void OnUserLogout() => Reset();

    protected override void OnStart() => EventManager.Listen(this);

    protected override void OnDestroy() => EventManager.StopListening(this);

    protected override void OnApplicationQuit() => UpdateServer();

    protected override void OnUpdate()
    {
        if (!mInitialized && UserInfo.pIsReady)
        {
            mInitialized = true;
            UpdateMoneyFromServer();
        }

        mUpdateServerTimer -= Time.Delta;
        if (mUpdateServerTimer <= 0f)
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
        pIsReady = true;
        mServerValue = value;
        mDeltaGameCurrency = 0;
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
            InitDefault();
        }
    }

    private static void OnWriteEvent(string inType, ServiceEvent inEvent, float inProgress, object? inObject, object? sentChange)
    {
        if (inObject is int total)
        {
            mServerValue.GameCurrency = total;
            UpdateDisplay();
        }
        else if (inEvent != ServiceEvent.PROGRESS)
        {
            VTDebug.LogError("WEB SERVICE CALL SetGameCurrency FAILED!!!");
            mDeltaGameCurrency += (int)sentChange!;
            mUpdateServerTimer ??= UPDATE_SERVER_SECONDS;
        }
    }
}
