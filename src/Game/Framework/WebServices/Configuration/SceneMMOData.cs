namespace ZUVoriv.Product;

/// <summary>The avatar limits of one scene.</summary>
public sealed class SceneMMOData
{
    public string Scene = "";
    public int MaxMMO;
    public int MaxFullMMO;
}
