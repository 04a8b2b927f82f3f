/*
 * Loads a master table from XML and then a list of bundles, reporting once when all of them are
 * settled. LoadMainTable starts the chain: its callback parses the table and calls
 * OnMainTableLoaded, which by default goes on to CreateAndLoadBundleList. Names must be in
 * _BundleNames by then, for example through ProcessBundle in an override. Each bundle answers
 * through OnResLoadingEvent, and the last answer calls OnAllBundlesLoaded. The static helpers
 * fetch single assets from a bundle already at hand.
 */
using ZUVoriv.Content.Util;

namespace ZUVoriv.Resource;

/// <summary>Base of a set of bundles named by a table: loads the table, then the bundles that a subclass picks.</summary>
public class BundleLoader
{
    public List<Bundle> _Bundles = [];
    public List<string> _BundleNames = [];
    public List<Table> _LevelTables = [];
    public Table? _MasterTbl;
    public TableXMLReader? _TableParser;
    public string _CursorLoadingItemName = "Loading";
    public bool _Locked = true;

    /// <summary>
    /// Counts failed bundles as well as arrived ones, so it can exceed the size of _Bundles.
    /// </summary>
    private int mNumBundleLoaded;
    private int mNumBundles;
    private string mMasterTblName = "";

    /// <summary>The bundle when it is loaded; otherwise its load is started.</summary>
    public static Bundle? FindBundle(string bname)
    {
        var bundle = ResourceManager.Load(bname, null) as Bundle;
        if (bundle == null)
        {
            VTDebug.LogError("Bundle [" + bname + "] not loaded yet.");
        }

        return bundle;
    }

    /// <summary>
    /// The message ending is built before LoadAsset checks the bundle, hence the null test here.
    /// </summary>
    public static Texture? LoadTexture(Bundle? bd, string? s) =>
        LoadAsset<Texture>(bd, s, bd == null ? "" : " in bundle " + bd.Name);

    public static AudioClip? LoadAudioClip(Bundle? bd, string? s) => LoadAsset<AudioClip>(bd, s, ".");

    public static SceneObject? LoadSceneObject(Bundle? bd, string? s) => LoadAsset<SceneObject>(bd, s, ".");

    /// <summary>
    /// Covers the bundles only: both counters are still 0 while the main table of a first load is
    /// under way, so this is false then.
    /// </summary>
    public bool IsLoading() => mNumBundleLoaded < mNumBundles;

    public bool IsBundleInList(string bname) => _BundleNames.Contains(bname);

    public virtual void ProcessBundle(string bname)
    {
        if (!IsBundleInList(bname))
        {
            _BundleNames.Add(bname);
        }
    }

    public virtual bool IsRecordInMenu(Table table, int recIdx) => true;

    public virtual void LoadMainTable(string xmlName, string tName)
    {
        // Kept for the callback, which needs the name to pick the table out of the parsed file.
        mMasterTblName = tName;
        ResourceManager.Load(xmlName, OnMainTableLoadingEvent);
    }

    public virtual void OnMainTableLoadingEvent(
        string inURL, ResourceLoadEvent inEvent, float inProgress, object? inObject, object? inUserData)
    {
        if (inEvent != ResourceLoadEvent.COMPLETE)
        {
            return;
        }

        _TableParser = new TableXMLReader();
        _TableParser.LoadString(inObject as string ?? "");
        _MasterTbl = _TableParser[mMasterTblName];
        if (_MasterTbl == null)
        {
            VTDebug.LogError("!! Main table " + mMasterTblName + " load failed.");
        }

        // Called even when the table was not found, so an override has to expect a null
        // _MasterTbl.
        OnMainTableLoaded();
    }

    public virtual void OnMainTableLoaded() => CreateAndLoadBundleList();

    public virtual void CreateAndLoadBundleList()
    {
        // The counters are set before the first request, since OnResLoadingEvent compares them and
        // a load may answer at once.
        mNumBundles = _BundleNames.Count;
        mNumBundleLoaded = 0;
        _Bundles.Clear();
        // Without names no callback would ever come, so completion is reported here.
        if (mNumBundles == 0)
        {
            OnAllBundlesLoaded();
        }

        // Loops over a copy, so that a callback may change _BundleNames without breaking the loop.
        foreach (string name in _BundleNames.ToArray())
        {
            ResourceManager.Load(name, OnResLoadingEvent);
        }
    }

    public void OnResLoadingEvent(
        string inURL, ResourceLoadEvent inEvent, float inProgress, object? inObject, object? inUserData)
    {
        // The bundle is added before the count below, so OnAllBundlesLoaded sees it. The list
        // follows the order of arrival, not that of _BundleNames.
        if (inEvent == ResourceLoadEvent.COMPLETE && inObject is Bundle bundle)
        {
            _Bundles.Add(bundle);
        }
        else if (inEvent == ResourceLoadEvent.COMPLETE)
        {
            VTDebug.LogError("Can not down load bundle ==> " + inURL);
        }

        // The increment runs only for COMPLETE or ERROR, so progress events do not count. With
        // three bundles of which one fails, the count still reaches 3 and the final call comes
        // with the bundles that arrived.
        if (inEvent is ResourceLoadEvent.COMPLETE or ResourceLoadEvent.ERROR && ++mNumBundleLoaded == mNumBundles)
        {
            OnAllBundlesLoaded();
        }
    }

    /// <summary>Every bundle has arrived or failed.</summary>
    public virtual void OnAllBundlesLoaded()
    {
    }

    private static T? LoadAsset<T>(Bundle? bundle, string? name, string endOfMissingMessage) where T : EngineObject
    {
        if (bundle == null)
        {
            VTDebug.LogError("Bundle for " + name + " not loaded yet.");
            return null;
        }

        // An empty name means that no asset is wanted and gives null without an error, unlike a
        // name the bundle does not have.
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        T? asset = bundle.Get<T>(name);
        if (asset == null)
        {
            VTDebug.LogError("Resource [" + name + "] doesn't exist" + endOfMissingMessage);
        }

        return asset;
    }
}
