/*
 * Supplies a YAML content snippet for a screen that needs a store item pop-up but never opens it.
 * The pop-up starts invisible, and its references are filled from a few plain children instead of
 * a full layout.
 */
namespace WildQuarters.Game.Tests.Hud;

/// <summary>The store's item pop-up, as a screen that must have one but opens it in no test.</summary>
internal static class UnusedStorePopUp
{
    /// <summary>
    /// The text and button fields share the one Text child and the three panel fields the one
    /// Panel, so a change through one field shows in the others. That is enough only while the
    /// pop-up stays closed.
    /// </summary>
    public const string Yaml = """
        UnusedPopUp:
          abstract: true
          components:
            UIStoreItemPopUp:
              _Visible: false
              m_ItemBoxSinglePanel: $Panel
              m_ItemBoxMultiplePanel: $Panel
              m_ItemBoxBundlePanel: $Panel
              m_ItemMenu: $Menu
              m_TxtItemName: $Text
              m_TxtItemQuantity: $Text
              m_TxtInventoryMessage: $Text
              m_BtnCancel: $Text
              m_BtnBuy: $Text
              m_BtnAdopt: $Text
              m_BtnGetPass: $Text
              m_BtnIncQuantity: $Text
              m_BtnDecQuantity: $Text
          children:
            Text: { rect: {}, components: { UIWidget: {} } }
            Panel:
              rect: {}
              components:
                UIStoreItemPopUpPanel:
                  m_OtherPriceText: $Text
                  m_YourPrice: { _Price: $Price, _DiscountMarker: $Text }
                  m_OtherPrice: { _Price: $Price, _DiscountMarker: $Text }
            Price: { rect: {}, components: { Image: {}, UIWidget: { _Background: $self } } }
            Menu: { rect: {}, components: { UIMenu: { _Template: $Text, _ProxyTransform: $self } } }
        """;
}
