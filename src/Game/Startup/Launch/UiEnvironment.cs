/*
 * Lets a tester pick the server by name, keeping the choice in preferences and its letter in
 * ProductConfig. OnEnable reloads the stored name and moves the dropdown to it, each new entry is
 * stored and applied at once, and OK puts ProductStartup back to UNINITIALIZED and hides the
 * panel.
 */
using ZUVoriv.Product;
using ZUVoriv.UI;

namespace ZUVoriv.Startup;

/// <summary>A developer's chooser of the server environment. Its presence at start-up selects the live one.</summary>
public sealed class UiEnvironment : UI.UI
{
    private const string DEFAULT_CHOICE = "qa";

    /// <summary>Four entries, in the order dev, qa, staging, live.</summary>
    public Dropdown _DropDown = null!;

    private string mBuildServerType = DEFAULT_CHOICE;
    private string mPrevBuildType = DEFAULT_CHOICE;

    public void DropdownValueChanged(int entry)
    {
        Choose(ServerType.All[entry].Name);
        Preferences.Save();
    }

    public void OnClickOk()
    {
        ApplyServerType();
        ProductStartup.pState = ProductStartup.State.UNINITIALIZED;
        SceneObject.SetActive(false);
        // Compares with the name read when the panel was last enabled, so switching from qa to dev
        // and back to qa keeps the cached bundles.
        if (mBuildServerType != mPrevBuildType)
        {
            BundleCache.Clear();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ProductConfig.pServerType = "";
        SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        mPrevBuildType = Preferences.GetString(ServerType.PREFERENCE, DEFAULT_CHOICE);
        Choose(mPrevBuildType);
        ServerType shown = ServerType.Named(mBuildServerType) ?? ServerType.Named(DEFAULT_CHOICE)!;
        _DropDown.Value = ServerType.All.ToList().IndexOf(shown);
    }

    protected override void OnClick(UIWidget widget, PointerEvent? eventData)
    {
        base.OnClick(widget, eventData);
        if (widget.Name == "BtnOK")
        {
            OnClickOk();
        }
    }

    private void Choose(string serverType)
    {
        mBuildServerType = serverType;
        Preferences.SetString(ServerType.PREFERENCE, serverType);
        ApplyServerType();
    }

    /// <summary>
    /// A name that ServerType does not know leaves the letter already in ProductConfig untouched.
    /// </summary>
    private void ApplyServerType() =>
        ProductConfig.pServerType = ServerType.Named(mBuildServerType)?.Letter ?? ProductConfig.pServerType;
}
