/*
 * Reports an item through a negated question: false from IsNotLoaded means it counts as loaded.
 */
namespace ZUVoriv.Resource;

public class BundleItemData { public bool IsNotLoaded() => false; public void LoadResource() { } }
