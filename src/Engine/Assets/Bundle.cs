using Microsoft.Win32.SafeHandles;
using WildQuarters.Engine.Nodes;

namespace WildQuarters.Engine;

/// <summary>A loaded pack of assets, templates and levels. Each is built when first asked for, and then shared.</summary>
public sealed class Bundle : EngineObject
{
    public const string BuiltInName = "builtin";

    private readonly Dictionary<string, PackedAsset> mPacked = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, EngineObject> mBuilt = [];
    private readonly Action<ContentException> mReport;

    // The file that the bodies are read from, for a bundle that stays in its file.
    private SafeFileHandle? mFile;

    /// <summary>Opens assets that were never packed, as the lint does. Mistakes are logged unless a reporter is given.</summary>
    public Bundle(string name, IEnumerable<PackedAsset> assets, Action<ContentException>? report = null)
    {
        Name = name;
        mReport = report ?? (problem => Log.Exception(problem));
        foreach (PackedAsset asset in assets)
        {
            mPacked[asset.Name] = asset;
        }

        Loaded.Add(this);
        OfferLevels();
        Get<LayerTable>(LayerTable.AssetName);
    }

    /// <summary>What ships with the game. It is never unloaded, and empty in a world without content.</summary>
    public static Bundle BuiltIn => Loaded.Find(bundle => bundle.Name == BuiltInName) ?? new Bundle(BuiltInName, []);

    public IEnumerable<string> AssetNames => NamesWhere(isLevel: false);

    public IEnumerable<string> LevelNames => NamesWhere(isLevel: true);

    private static List<Bundle> Loaded => World.Current.Get<Shelf>().Bundles;

    /// <exception cref="InvalidDataException">The bytes are no intact bundle.</exception>
    public static Bundle Load(byte[] bytes)
    {
        (string name, List<PackedAsset> assets) = BundleFile.Read(bytes);
        return new Bundle(name, assets);
    }

    /// <summary>
    /// A bundle that stays in its file: it keeps the file open and reads each body from it when it is asked for, rather
    /// than holding all of the file's bytes for as long as it is loaded.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is no intact bundle.</exception>
    public static Bundle Load(string path)
    {
        // A content build that writes the file anew puts a new file in its place, and this one reads on from the old.
        SafeFileHandle file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        try
        {
            (string name, List<PackedAsset> assets) = BundleFile.Read(file);
            return new Bundle(name, assets) { mFile = file };
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    public bool Contains(string name) => mPacked.ContainsKey(name);

    /// <summary>None when there is no such asset of that type. A component type gets that component of a template.</summary>
    public T? Get<T>(string name) where T : EngineObject => (T?)Get(name, typeof(T));

    public EngineObject? Get(string name, Type? type = null) =>
        !IsDestroyed && Build(name) is { } asset ? ViewAs(asset, type ?? typeof(EngineObject)) : null;

    public AssetOperation GetAsync(string name, Type? type = null)
    {
        var operation = new AssetOperation();
        MainThread.Post(() =>
        {
            operation.Asset = Get(name, type);
            operation.Complete();
        });
        return operation;
    }

    /// <summary>Makes a fresh, sleeping copy of a level's roots.</summary>
    public IReadOnlyList<SceneObject> BuildLevel(string name)
    {
        var reader = new TreeReader(this, mReport);
        SceneObject[] roots =
            [.. mPacked[name].ReadBody().Require("children").AsList().Select(root => reader.Build(root.AsMap()))];
        reader.FillFields();
        return roots;
    }

    /// <summary>Without its assets, those already built stay usable. Copies of templates live on either way.</summary>
    public void Unload(bool withAssets)
    {
        if (Name == BuiltInName || IsDestroyed)
        {
            return;
        }

        Loaded.Remove(this);
        LevelNames.ToList().ForEach(level => World.Current.Levels.Sources.Remove(level));
        Loaded.ForEach(other => other.OfferLevels());
        base.Dismantle();
        foreach (EngineObject asset in withAssets ? mBuilt.Values.ToArray() : [])
        {
            DestroyNow(asset);
        }

        CloseFile();
    }

    internal static EngineObject? ViewAs(EngineObject asset, Type type) => asset switch
    {
        _ when type.IsInstanceOfType(asset) => asset,
        Sprite sprite when type == typeof(Texture) => sprite.ToTexture(),
        Texture texture when type == typeof(Sprite) => Sprite.From(texture),
        _ => (asset as SceneObject)?.GetComponent(type),
    };

    /// <summary>Looks here first, then in the other loaded bundles from the oldest on.</summary>
    internal EngineObject? FindLinked(string name) => Build(name) ?? Loaded.Find(bundle => bundle.Contains(name))?.Build(name);

    internal override void Dismantle() => Unload(withAssets: false);

    private IEnumerable<string> NamesWhere(bool isLevel) =>
        mPacked.Values.Where(asset => asset.Kind == PackedAsset.Level == isLevel).Select(asset => asset.Name);

    private void OfferLevels()
    {
        foreach (string level in LevelNames)
        {
            World.Current.Levels.Sources[level] = () => BuildLevel(level);
        }
    }

    private EngineObject? Build(string name)
    {
        if (!mPacked.TryGetValue(name, out PackedAsset? packed) || packed.Kind == PackedAsset.Level)
        {
            return null;
        }

        try
        {
            return mBuilt.TryGetValue(packed.Name, out EngineObject? built) && built != null ? built
                : packed.Kind == PackedAsset.Template ? BuildTemplate(packed) : BuildAsset(packed);
        }
        catch (ContentException problem)
        {
            mReport(problem);
            return null;
        }
    }

    // Both are shelved before their fields are read, so that assets can refer to each other.
    private SceneObject BuildTemplate(PackedAsset packed)
    {
        var reader = new TreeReader(this, mReport);
        SceneObject root = reader.Build(packed.ReadBody());
        mBuilt[packed.Name] = root;
        reader.FillFields();
        return root;
    }

    private Asset BuildAsset(PackedAsset packed)
    {
        MapNode body = packed.ReadBody();
        var asset = (Asset)Activator.CreateInstance(ContentTypes.Find(packed.Kind, typeof(Asset), body), nonPublic: true)!;
        asset.Name = packed.Name;
        mBuilt[packed.Name] = asset;
        new ValueReader(new Links(this, []), mReport).Fill(asset, body);
        asset.OnLoaded();
        return asset;
    }

    private void CloseFile()
    {
        mFile?.Dispose();
        mFile = null;
    }

    private sealed class Shelf : WorldSystem
    {
        public List<Bundle> Bundles { get; } = [];

        protected internal override void Shutdown() => Bundles.ForEach(static bundle => bundle.CloseFile());
    }
}
