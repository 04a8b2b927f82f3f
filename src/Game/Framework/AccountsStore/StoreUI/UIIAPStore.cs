/*
 * Frames the product list with a preview picture and the buy, back, terms and privacy buttons.
 * OnStart has the items menu load the category, a selection there updates the preview, and the buy
 * button passes the purchase to the menu, which remembers the chosen product. The screen is
 * exclusive from OnStart to Exit, and is on IAPManager's message list for the same time.
 */
using ZUVoriv.IAP;
using ZUVoriv.Startup;
using ZUVoriv.UI;

namespace ZUVoriv.Store;

/// <summary>The in-app product store: the list of one in-app category, the chosen product's picture, buy, back and the pages.</summary>
public class UIIAPStore : UI.UI
{
    public IAPStoreCategory _IAPStoreCategory = IAPStoreCategory.GEMS;
    public UIIAPStoreItemsMenu _IAPItemsMenu = null!;
    public UIButton _BtnBuy = null!;
    public UIWidget? _Preview;
    public UIButton? _BtnTerms;
    public UIButton? _BtnPrivacyPolicy;
    public string _TermsAndConditionsURL = "";
    public string _PrivacyPolicyURL = "";
    public SceneObject? _MessageObject;

    public void ShowItemPreview(bool show) => _Preview?.pVisible = show;

    public void ShowTermsAndPolicyBtn(bool show)
    {
        _BtnTerms?.pVisible = show;
        _BtnPrivacyPolicy?.pVisible = show;
    }

    /// <summary>The purchasing layer's report; the list follows the purchase.</summary>
    public virtual void OnPurchaseSuccessful(string category)
    {
    }

    /// <summary>
    /// Gives up exclusivity and the message list before destroying, and destroys the root of the
    /// hierarchy, so everything under the same root goes with the screen.
    /// </summary>
    public void Exit()
    {
        RemoveExclusive();
        _MessageObject?.SendMessage("OnIAPStoreClosed");
        IAPManager.pInstance?.RemoveFromMsglist(SceneObject);
        EngineObject.Destroy(SceneObject.Transform.Root.SceneObject);
    }

    protected override void OnStart()
    {
        base.OnStart();
        IAPManager.pInstance?.AddToMsglist(SceneObject);
        _IAPItemsMenu.LoadIAPItems((int)_IAPStoreCategory);
        SetExclusive();
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget == _BtnBuy)
        {
            // Without a connection no purchase starts; a connectivity check is forced instead.
            if (Util.IsConnectedToWWW())
            {
                _IAPItemsMenu.BuyCurrentItem();
            }
            else
            {
                ConnectivityMonitor.ForceCheck();
            }
        }
        else if (widget == _BackButton)
        {
            Exit();
        }
        else if ((widget == _BtnTerms || widget == _BtnPrivacyPolicy) && Util.IsConnectedToWWW())
        {
            // The address is expanded for the deployment before it is opened. Offline, a press on
            // either button does nothing.
            Application.OpenUrl(Product.Deployment.Expand(widget == _BtnTerms ? _TermsAndConditionsURL : _PrivacyPolicyURL));
        }
    }

    protected override void OnSelected(UIWidget? widget, UI.UI fromUI)
    {
        base.OnSelected(widget, fromUI);
        // CreateWidget stores the product on the row's icon, so the icon is looked at first and
        // the widget's own data second.
        object? data = (widget as UIIAPStoreItemWidget)?._Icon?.pData ?? widget?.pData;
        if (data is IAPItemWidgetUserData { _IconTexture: { } icon } product && _Preview != null)
        {
            // A product without a preview asset shows its list icon; otherwise the named asset is
            // loaded into the preview widget. Until the icon's texture is there, the preview is
            // left as it was.
            if (product._PreviewAssetName.Length == 0)
            {
                _Preview.pTexture = icon;
            }
            else
            {
                _Preview.pVisible = false;
                new Resource.BundleUIItemData(product._PreviewAssetName, null) { pWidget = _Preview }.LoadResource();
            }

            ShowItemPreview(true);
        }

        _BtnBuy.pState = WidgetState.INTERACTIVE;
    }
}
