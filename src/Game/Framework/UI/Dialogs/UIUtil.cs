/*
 * Gathers helpers that keep no state of their own. DisplayGenericDB creates a dialog through
 * CreateUIGenericDB and fills it in before returning it, so a caller can still adjust it. The
 * ShowServerError overloads form a chain: raw server text is matched to a configured group, the
 * group gives its localized text, and the last one opens the error window. The remaining two serve
 * lists, with a loading cursor and the loading of the rows in view.
 */
using ZUVoriv.Product;
using ZUVoriv.Resource;

namespace ZUVoriv.UI.Util;

/// <summary>Opens the generic dialog and the server-error screen, and helps lists whose rows load from bundles.</summary>
public static class UIUtil
{
    /// <summary>A button shows exactly when it has a message. Without a title the template's own stays.</summary>
    public static UIGenericDB? DisplayGenericDB(
        string prefabName, string? text, string? title, SceneObject? msgObj, string? okMessage,
        string? yesMessage = null, string? noMessage = null, string? closeMessage = null, bool destroyOnClick = true)
    {
        UIGenericDB? dialog = CreateUIGenericDB(prefabName, prefabName);
        if (dialog == null)
        {
            return null;
        }

        // Null and empty messages both hide their button: with only okMessage given, OK alone is
        // visible and also answers Escape.
        dialog.SetButtonVisibility(IsGiven(yesMessage), IsGiven(noMessage), IsGiven(okMessage), IsGiven(closeMessage));
        dialog.SetText(text);
        if (title != null)
        {
            dialog.SetTitle(title);
        }

        dialog.SetMessage(msgObj, yesMessage, noMessage, okMessage, closeMessage);
        dialog.SetDestroyOnClick(destroyOnClick);
        return dialog;
    }

    public static UIGenericDB? CreateUIGenericDB(string assetName, string dbName)
    {
        if (!IsGiven(assetName) || !IsGiven(dbName)
            || ResourceManager.LoadAssetFromResources(assetName) is not SceneObject template)
        {
            return null;
        }

        SceneObject dialog = EngineObject.Instantiate(template);
        dialog.Name = dbName;
        return dialog.GetComponent<UIGenericDB>();
    }

    public static void ShowServerError(
        ServerErrorMessageGroupInfo? inErrorMessageInfo, Action? errorActionHandler, bool destroyOnClick)
    {
        // Without a group no window opens, which is also how server text that matches no
        // configured group ends.
        if (inErrorMessageInfo != null)
        {
            ShowServerError(inErrorMessageInfo.ErrorMessageText, errorActionHandler, destroyOnClick);
        }
    }

    public static void ShowServerError(LocaleString? errorText, Action? errorActionHandler, bool destroyOnClick)
    {
        UIErrorHandler? window = UIErrorHandler.ShowErrorUI(ErrorMessageType.CRITICAL_ERROR, -1);
        if (window == null)
        {
            return;
        }

        window._DestroyOnClick = destroyOnClick;
        if (errorText != null)
        {
            window.SetText(errorText.GetLocalizedString());
        }
        else
        {
            // A missing text is only logged; the window stays open and still gets its handler.
            VTDebug.LogError("Error text is null");
        }

        if (errorActionHandler != null)
        {
            window.pOnUIErrorActionEventHandler = errorActionHandler;
        }
    }

    /// <summary>Shows the message of the first configured error group that the server's text belongs to, if any.</summary>
    public static void ShowServerError(string errorText, Action? errorActionHandler)
    {
        // Groups are tried in their configured order, and one matching fragment is enough:
        // "timeout" matches "Request TIMEOUT". Empty fragments are skipped because every string
        // contains the empty one, so such a group would catch every error.
        ServerErrorMessageGroupInfo? group = GameDataConfig.pInstance?.ServerErrorMessages?.Errors.FirstOrDefault(
            candidate => candidate.ErrorTexts.Any(
                fragment => IsGiven(fragment) && errorText.Contains(fragment, StringComparison.OrdinalIgnoreCase)));
        ShowServerError(group, errorActionHandler, destroyOnClick: false);
    }

    /// <summary>The loading cursor's widget, shown and carrying the caller's data; none without a cursor manager.</summary>
    public static UIWidget? GetLoadingItemStatic(object? ud)
    {
        UICursorManager.SetCursor("Loading");
        UIWidget? cursor = UICursorManager.GetCursorItem();
        if (cursor != null)
        {
            cursor.pVisible = true;
            // Without new data the cursor keeps what it carried before.
            cursor.pData = ud ?? cursor.pData;
            cursor.pState = WidgetState.NOT_INTERACTIVE;
        }

        return cursor;
    }

    /// <summary>Starts loading the bundle items of a range of rows.</summary>
    public static void SetVisibleRangeStatic(UIMenu? menu, int sIdx, int numItems)
    {
        // With sIdx 4 and numItems 3 this visits rows 4, 5 and 6. It stops early at the first
        // index that has no widget, so a range may reach past the end of the list.
        for (int index = sIdx; menu != null && index < sIdx + numItems && menu.GetWidgetAt(index) is { } row; index++)
        {
            if (row.pData is not BundleItemData item)
            {
                VTDebug.LogError("Item " + row.Name + " at index = " + index + " missing user data");
            }
            else if (item.IsNotLoaded())
            {
                // Rows that are past the not-loaded state are passed over, so the same range can
                // be given again without starting their loads twice.
                item.LoadResource();
            }
        }
    }

    private static bool IsGiven(string? text) => !string.IsNullOrEmpty(text);
}
