/*
 * Holds two default limits with a list of per-scene entries beside them.
 */
namespace ZUVoriv.Product;

public class MaxMMOData { public int DefaultMaxMMO, DefaultMaxFullMMO; public SceneMMOData[] SceneData = []; }
