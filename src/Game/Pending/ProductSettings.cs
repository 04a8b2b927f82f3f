/*
 * Creates its shared settings once, so pInstance is never null and an edit reaches all readers.
 */
namespace ZUVoriv.Product;

public class ProductSettings { public static ProductSettings pInstance { get; } = new(); public string _Resource = ""; }
