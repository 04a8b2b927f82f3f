/*
 * Gives one scene, found by name, its own pair of limits for MaxMMOData.SceneData.
 */
namespace ZUVoriv.Product;

public class SceneMMOData { public string Scene = ""; public int MaxMMO, MaxFullMMO; }
