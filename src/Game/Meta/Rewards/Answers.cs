using System.Diagnostics.CodeAnalysis;
using WQZoo.APIHandler;
using WQZoo.CustomErrorHandler;
using ZUVoriv.PlayFabServices;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>What the reward screens all do with the server's answers.</summary>
internal static class Answers
{
    /// <summary>Shows the error dialog for any code but success, and for an answer that could not be read.</summary>
    public static bool Accept([NotNullWhen(true)] BaseResponse? answer, SceneObject? receiver = null)
    {
        int code = answer?.responseCode ?? (int)BackendErrorCode.UnreadableAnswer;
        if (code != ErrorHandler._SuccessCode)
        {
            ErrorHandler.DisplayErrorWarning(code, receiver);
        }

        return code == ErrorHandler._SuccessCode;
    }

    public static void ShowFailure(BackendError error, string logPrefix = "", SceneObject? receiver = null)
    {
        VTDebug.LogError(logPrefix + error.Report());
        ErrorHandler.DisplayErrorWarning((int)error.Code, receiver);
    }

    /// <summary>Adds granted items to the inventory, with a notice for each that had to go to the mailbox.</summary>
    public static void TakeItems(List<ItemInstance> items)
    {
        foreach (ItemInstance item in items.Where(item => item.GetAttribute(ItemKeys.MailBox, false)))
        {
            if (UIMoveToMailBoxNotification.pInstance != null)
            {
                UIMoveToMailBoxNotification.pInstance.ShowNotification(item.DisplayName);
            }
        }

        if (items.Count > 0)
        {
            PlayerInfo.Inventory.AddItems(items);
        }
    }
}
