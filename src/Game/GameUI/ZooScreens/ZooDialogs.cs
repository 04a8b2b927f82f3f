using ZUVoriv.UI;
using ZUVoriv.UI.Util;

namespace WQZoo;

/// <summary>The messages and questions that the zoo's screens put in the generic dialog.</summary>
public static class ZooDialogs
{
    /// <summary>The message of a button that only closes the dialog.</summary>
    public const string NoAction = "OnNo";

    private const string Template = "PfUIGenericDB";

    public static void Tell(string text, string? title = null) =>
        UIUtil.DisplayGenericDB(Template, text, title, null, "OnOK");

    public static void TellFailure(string textID) => Tell(ZooConfig.GetTextByID(textID));

    /// <summary>The answer arrives as a message at the asker's object.</summary>
    public static void Ask(Component asker, string text, string? title, string yesMessage, string noMessage) =>
        UIUtil.DisplayGenericDB(Template, text, title, asker.SceneObject, null, yesMessage, noMessage);

    /// <summary>Takes the price from the player's balance, behind the loading gear.</summary>
    public static void Pay(VirtualCurrency price, Action onPaid, Action onRefused)
    {
        UICursorManager.ShowExclusiveLoadingGear(true);
        Payments.Charge(price, paid =>
        {
            UICursorManager.ShowExclusiveLoadingGear(false);
            (paid ? onPaid : onRefused)();
        });
    }
}
