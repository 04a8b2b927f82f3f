using ZUVoriv.CommonInventory;
using ZUVoriv.Login;
using ZUVoriv.Product;
using ZUVoriv.Service;
using ZUVoriv.Startup;
using ZUVoriv.User;

namespace ZUVoriv;

/// <summary>What the framework needs of the parent account behind a child's session: inventory, age and messages.</summary>
public sealed class ParentData : LogoutAwareRecord
{
    private ArrayOfMessageInfo mMessageObject = new();

    public static ParentData? pInstance
    {
        get => Own.Instance;
        private set => Own.Instance = value;
    }

    /// <summary>A request that failed counts as answered.</summary>
    public static bool pIsReady => pInstance is { pInventory.pIsReady: true, pUserMessageReady: true, pUserInfoReady: true };

    public CommonInventoryDataInstance? pInventory { get; private set; }
    public UserInfo? pUserInfo { get; private set; }
    public bool pUserMessageReady { get; private set; }
    public bool pUserInfoReady { get; private set; }

    public static void Init()
    {
        if (pInstance == null)
        {
            pInstance = new ParentData();
            ReInitInventory();
            AsParent(pInstance.LoadAccount);
        }
    }

    /// <summary>Does nothing while the data is still loading.</summary>
    public static void Reset()
    {
        if (pIsReady)
        {
            pInstance!.Dispose();
            pInstance = null;
        }
    }

    /// <summary>Purchases go out under the product token; the load under the family's when a family child plays.</summary>
    public static void ReInitInventory() =>
        AsParent(() => pInstance?.pInventory = CommonInventoryDataInstance.LoadByToken(ProductConfig.pToken), FamilyToken);

    public override void OnUserLogout() => Reset();

    public bool HasItem(int inItemID) => pInventory?.pData?.FindItem(inItemID) != null;

    public ArrayOfMessageInfo GetMessages() => mMessageObject;

    public void RemoveMessage(int? inUserMessageQueueID) => mMessageObject.MessageInfo = Array.FindAll(
        mMessageObject.MessageInfo,
        message => inUserMessageQueueID == null || message.UserMessageQueueID != inUserMessageQueueID);

    /// <summary>An unknown age counts as 0.</summary>
    public bool IsAgeEligible(int eligibleAge) => (pUserInfo?.Age ?? 0) >= eligibleAge;

    /// <summary>
    /// The token of the parent behind a child who came in through family accounts, whose items the family shares;
    /// otherwise the product token, and the player is their own parent.
    /// </summary>
    private static string FamilyToken =>
        LoginManager.pParentInfo?.ApiToken is { Length: > 0 } parent
        && LoginManager.pChildInfo?.ApiToken is { Length: > 0 } child
        && child.Equals(ProductConfig.pToken, StringComparison.OrdinalIgnoreCase)
            ? parent
            : ProductConfig.pToken;

    /// <summary>Requests made inside go out under the parent's token.</summary>
    private static void AsParent(Action request, string? token = null)
    {
        string userToken = WebService.pUserToken;
        WebService.SetToken(token ?? ProductConfig.pToken);
        request();
        WebService.SetToken(userToken);
    }

    private void LoadAccount()
    {
        TempServices.GetUserMessageQueue(showOld: false, showDeleted: false, OnMessages, null);
        if (UserInfo.pInstance != null && UserInfo.pUserToken.Equals(ProductConfig.pToken, StringComparison.OrdinalIgnoreCase))
        {
            (pUserInfo, pUserInfoReady) = (UserInfo.pInstance, true);
        }
        else
        {
            TempServices.GetUserInfoByApiToken(OnUserInfo, null);
        }
    }

    private void OnMessages(string type, ServiceEvent serviceEvent, float progress, object? answer, object? userData)
    {
        if (serviceEvent is ServiceEvent.COMPLETE or ServiceEvent.ERROR)
        {
            (mMessageObject, pUserMessageReady) = (answer as ArrayOfMessageInfo ?? mMessageObject, true);
        }
    }

    private void OnUserInfo(string type, ServiceEvent serviceEvent, float progress, object? answer, object? userData)
    {
        if (serviceEvent is ServiceEvent.COMPLETE or ServiceEvent.ERROR)
        {
            (pUserInfo, pUserInfoReady) = (answer as UserInfo, true);
        }
    }

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public ParentData? Instance { get; set; }
    }
}
