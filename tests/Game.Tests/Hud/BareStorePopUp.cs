namespace WildQuarters.Game.Tests.Hud;

/// <summary>
/// The store's item pop-up with no more than its widgets: it can show an offer and buy it with "Buy", and its other
/// buttons share one widget that nobody presses.
/// </summary>
internal static class BareStorePopUp
{
    public const string Yaml = """
        BarePopUp:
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
              m_BtnBuy: $Buy
              m_BtnAdopt: $Text
              m_BtnGetPass: $Text
              m_BtnIncQuantity: $Text
              m_BtnDecQuantity: $Text
          children:
            Text: { rect: {}, components: { UIWidget: {} } }
            Buy: { rect: {}, components: { UIWidget: {} } }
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
