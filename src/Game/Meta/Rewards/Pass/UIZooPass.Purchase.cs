using System.Collections;
using WQZoo.APIHandler;
using ZUVoriv.IAP;
using ZUVoriv.PlayFabServices;

namespace WQZoo.ZooPass;

// The app store's purchase leaves an item with the player, which the server then exchanges for the month's pass.
public sealed partial class UIZooPass
{
    /// <summary>Sent "OnZooPassPurchase" once a pass has been bought.</summary>
    public List<SceneObject> m_AlertList = [];

    private PassDetail? mPaidFor;

    private IAPItemData? ChosenProduct => IAPManager.pIAPStoreData?.GetIAPItem(mIAP_Id);

    public void BuyZooPass()
    {
        m_Loading.pVisible = true;
        if (IsPaidFor(mPass!))
        {
            Redeem(mPass!);
        }
        else if (IAPManager.pInstance == null || IAPManager.pIAPStoreData is null)
        {
            Fail("IAP Zoo Pass Fail as IAPManager.pInstance && IAPManager.pIAPStoreData is null");
        }
        else if (ChosenProduct is not { } product)
        {
            Fail($"IAP Zoo Pass Fail as IAPItemData doesn't exist for bundleId :{mPass!.bundleId}");
        }
        else
        {
            VTDebug.Log($"<color=green>IAP Id {mIAP_Id}</color>");
            VTDebug.Log($"<color=green>We are buying </green>{product.ItemName}");
            IAPManager.pInstance.PurchaseProduct(product, SceneObject);
        }
    }

    /// <summary>A pass that was paid for but never recorded, in this run or an earlier one, must not be paid for twice.</summary>
    private bool IsPaidFor(PassDetail pass) => mPaidFor?.month == pass.month
        || (PlayerInfo.Inventory.GetItem(pass.bundleId) ?? PlayerInfo.Inventory.GetItem(pass.discountedBundleId)) is not null;

    private void Fail(string reason)
    {
        VTDebug.LogError(reason);
        OnPurchaseFailed();
    }

    private void OnSyncSuccess()
    {
        VTDebug.Log("IAP purchase successful!!!");
        Redeem(mPaidFor = mPass!);
    }

    private void OnSyncFailed() => OnPurchaseFailed();

    private void OnPurchaseFailed()
    {
        HideLoading();
        VTDebug.Log("IAP purchase FAIL!!!");
    }

    private void OnPurchaseCancelled()
    {
        HideLoading();
        VTDebug.Log("IAP purchase CANCELLED!!!");
    }

    private void OnIAPStoreClosed() => HideLoading();

    private void Redeem(PassDetail pass) => Handler.BuyZooPass(pass.month, answer => OnRedeemed(answer, pass), error =>
    {
        HideLoading();
        Answers.ShowFailure(error);
    });

    private void OnRedeemed(ZooPassPurchaseResponse answer, PassDetail pass)
    {
        mPaidFor = null;
        Refresh();
        StartRoutine(Announce());
        // The server has counted the points and granted the early animal already; the tab shows the month bought.
        if (Answers.Accept(answer) && mPass?.month == pass.month
            && mPass.GetPassBenefitByType(PassBenefitType.PassPoints) is { value: [int points, ..] })
        {
            RankManager.UpdatePlayerXP(RankType.PassPoints, points, "ZooPass Purchased", updateServer: false);
            PlayerInfo.Inventory.Refresh();
        }
    }

    private IEnumerator Announce()
    {
        yield return Wait.Until(() => Handler.pReady);
        yield return Wait.Seconds(1);
        m_AlertList.FindAll(each => each != null).ForEach(each => each.SendMessage("OnZooPassPurchase"));
    }
}
