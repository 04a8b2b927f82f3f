using ZUVoriv.UI.Util;

namespace WQZoo;

/// <summary>A message in the generic dialog that only needs an OK.</summary>
internal static class Notice
{
    public static void Show(string text) => UIUtil.DisplayGenericDB("PfUIGenericDB", text, null, null, "OnOK");

    public static void ShowById(string textId) => Show(ZooConfig.GetTextByID(textId));
}
