/*
 * Drives the wait in WAITING_FOR_APP_VERSION_CHECK. The version file's handler stores a status in
 * mVersionStatus; OnUpdate moves on by itself for an unknown or equal version. For the two upgrade
 * statuses a second file is loaded for the store address, and its handler opens a dialog. The
 * state then stays put until OnVersionCheckDBClose moves it, which the dialog offers only when the
 * upgrade is merely recommended.
 */
using ZUVoriv.Product;
using ZUVoriv.Resource;
using ZUVoriv.UI;
using ZUVoriv.UI.Util;

namespace ZUVoriv.Startup;

// Compares this build with the server's version, and offers or demands an upgrade.
public sealed partial class ProductStartup
{
    public string _ProductVersionAssetPath = "RS_DATA/ProductVersion.xml";
    public string _ProductUpdateAssetPath = "RS_DATA/ProductUpgradeURL.xml";
    public LocaleString _ProductUpdateMustUpgradeText = new("You need to update the game in order to play.");
    public LocaleString _ProductUpdateUpgradeRecommendedText = new(" You need to update the game in order to play.");

    // Null until the check is complete.
    private VersionStatus? mVersionStatus;
    /// <summary>
    /// Set just before the dialog opens; null if the file could not be read or listed no products,
    /// in which case DoUpgrade only logs an error.
    /// </summary>
    private ProductUpgradeURLData? mUpdateURLData;
    private UIGenericDB? mGenericDB;

    public void DoUpgrade()
    {
        if (mUpdateURLData?.GoogleUpdateURL is { Length: > 0 } address)
        {
            Application.OpenUrl(Deployment.Expand(address));
        }
        else
        {
            VTDebug.LogError("Product Update URL is Null!!");
        }
    }

    /// <summary>
    /// Given to the dialog by name as its "no" answer. It sets the next state itself, because
    /// OnUpdate does not move on while the status is UpgradeRecommended.
    /// </summary>
    public void OnVersionCheckDBClose()
    {
        if (mGenericDB != null)
        {
            mGenericDB.Destroy();
        }

        UICursorManager.SetCursor("Loading", true);
        pState = State.WAITING_FOR_PREFETCH_CHECK;
    }

    /// <summary>
    /// Against server 2.4.1, a local 2.4.1 needs nothing, 2.4.0 is recommended to upgrade, 2.3.9
    /// must upgrade, and 2.5.0 is unknown. Text that does not parse, such as a lone "3", is unknown
    /// as well, and an unknown version lets start-up go on.
    /// </summary>
    internal static VersionStatus Compare(string localVersion, string serverVersion)
    {
        if (!Version.TryParse(localVersion, out Version? local) || !Version.TryParse(serverVersion, out Version? server))
        {
            return VersionStatus.UnknownVersion;
        }

        if (local > server)
        {
            VTDebug.Log("CHECK_PRODUCT_VERSION Return Unknown Version");
            return VersionStatus.UnknownVersion;
        }

        // The local version is not above the server's here, so a differing major or minor number
        // means an older release. Version counts an absent part as lower than zero, so "1.2"
        // against "1.2.0" is not equal and gives UpgradeRecommended.
        bool isSameRelease = local.Major == server.Major && local.Minor == server.Minor;
        return local == server ? VersionStatus.NoUpgradeRequired
            : isSameRelease ? VersionStatus.UpgradeRecommended
            : VersionStatus.MustUpgrade;
    }

    private static void LoadVersionFile(string path, ResourceEventHandler handler) =>
        ResourceManager.Load(path, handler, ResourceType.XML, inIgnoreAssetVersion: true);

    private void OnProductVersionEvent(
        string url, ResourceLoadEvent loadEvent, float progress, object? content, object? userData)
    {
        if (loadEvent == ResourceLoadEvent.PROGRESS)
        {
            return;
        }

        // A failed load is caught here too if it brings no text. The status must still be set, or
        // start-up would wait in this state for good.
        if (content is not string xml || Util.DeserializeFromXml<ProductVersion>(xml) is not { } versions)
        {
            VTDebug.LogError(" Product version check failed !!");
            mVersionStatus = VersionStatus.UnknownVersion;
            return;
        }

        mVersionStatus = Compare(ProductConfig.pProductVersion, versions.GetProductVersion());
        if (mVersionStatus is VersionStatus.MustUpgrade or VersionStatus.UpgradeRecommended)
        {
            LoadVersionFile(_ProductUpdateAssetPath, OnUpdateAddressEvent);
        }
    }

    private void OnUpdateAddressEvent(string url, ResourceLoadEvent loadEvent, float progress, object? content, object? userData)
    {
        if (loadEvent == ResourceLoadEvent.PROGRESS)
        {
            return;
        }

        List<ProductUpgradeURLData> products =
            content is string xml ? Util.DeserializeFromXml<ProductUpdateData>(xml)?.Products ?? [] : [];
        string name = ProductSettings.pInstance._ProductName;
        // The entry with this product's name wins; failing that the first in the file is used, and
        // an empty list leaves null.
        mUpdateURLData = products.FirstOrDefault(product => product.ProductName == name) ?? products.FirstOrDefault();
        if (mUpdateURLData == null)
        {
            VTDebug.LogError(
                loadEvent == ResourceLoadEvent.ERROR
                    ? " Product Update URL file download failed !!"
                    : " Product URL Fetch failed !!");
        }

        // Even without an address the player is told, and may decline an upgrade that is only recommended.
        ShowUpgradeDialog();
    }

    private void ShowUpgradeDialog()
    {
        UICursorManager.SetCursor("Arrow", true);
        // A required upgrade names only an OK handler, so the dialog has no answer that leads past
        // the check; a recommended one names both yes and no.
        mGenericDB = mVersionStatus == VersionStatus.MustUpgrade
            ? Show(_ProductUpdateMustUpgradeText, ok: nameof(DoUpgrade), yes: "", no: "")
            : Show(_ProductUpdateUpgradeRecommendedText, ok: "", yes: nameof(DoUpgrade), no: nameof(OnVersionCheckDBClose));

        UIGenericDB? Show(LocaleString text, string ok, string yes, string no) =>
            UIUtil.DisplayGenericDB("PfUIGenericDB", text.GetLocalizedString(), null, SceneObject, ok, yes, no, "", false);
    }
}
