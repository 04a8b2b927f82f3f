/*
 * Shares the project name through an instance that can be changed but not swapped for another.
 */
namespace ZUVoriv.Product;

public class ProjectConfig { public static ProjectConfig pInstance { get; } = new(); public string _ProjectName = ""; }
