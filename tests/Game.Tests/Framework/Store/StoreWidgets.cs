using ZUVoriv.UI;

namespace WildQuarters.Game.Tests.Framework.Store;

/// <summary>Bare widgets for a store screen's fields: a text that can be read back, and a button.</summary>
internal static class StoreWidgets
{
    public static UIWidget Label(string name)
    {
        var text = SceneObject.Create<RectTransform>(name);
        UIWidget widget = text.AddComponent<UIWidget>();
        widget._Text = text.AddComponent<Label>();
        return widget;
    }

    public static UIButton Button(string name) => SceneObject.Create<RectTransform>(name).AddComponent<UIButton>();
}
