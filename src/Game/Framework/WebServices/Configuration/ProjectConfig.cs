namespace ZUVoriv.Product;

/// <summary>The head of the configuration chain: names the product that this build is for.</summary>
public sealed class ProjectConfig : Asset
{
    private static ProjectConfig? mProductList
    {
        get => Own.ProductList;
        set => Own.ProductList = value;
    }

    /// <summary>In lower case, the name of the main manifest bundle.</summary>
    public string _ProjectName = "";
    public List<string> _ProductNames = [];
    public int _SelectedProductIndex;

    public static ProjectConfig pInstance =>
        Find() ?? throw new InvalidOperationException("The built-in asset ProjectConfig is missing.");

    public string pSelectedProductName => _ProductNames[_SelectedProductIndex];

    /// <summary>The selected product's own asset of a kind, such as its "GameConfig_"; null when it is missing.</summary>
    internal static T? LoadForProduct<T>(string prefix) where T : Asset =>
        Find() is { } project ? Bundle.BuiltIn.Get<T>(prefix + project.pSelectedProductName) : null;

    private static ProjectConfig? Find() => mProductList ??= Bundle.BuiltIn.Get<ProjectConfig>("ProjectConfig");

    private static State Own => World.Current.Get<State>();

    private sealed class State : WorldSystem
    {
        public ProjectConfig? ProductList { get; set; }
    }
}
