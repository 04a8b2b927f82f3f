namespace WildQuarters.Content;

/// <summary>
/// Finds material properties that no shader draws, which drawing passes over without a word: a misspelt region colour
/// leaves a keeper's shirt in its modelled colours.
/// </summary>
internal static class MaterialLint
{
    private static readonly string[] PropertyMaps =
        [nameof(Material.Colors), nameof(Material.Floats), nameof(Material.Vectors), nameof(Material.Textures)];

    public static void Check(IReadOnlyList<CompiledItem> items, Problems problems)
    {
        foreach (CompiledItem item in items)
        {
            IEnumerable<MapNode> materials = item.Kind == nameof(Material)
                ? [item.Body]
                : item.Body.SelfAndDescendants().OfType<MapNode>().Where(map => map[nameof(Material.ShaderName)] is not null);
            foreach (MapNode material in materials)
            {
                problems.Guard(() => CheckProperties(material));
            }
        }
    }

    private static void CheckProperties(MapNode material)
    {
        foreach (string map in PropertyMaps)
        {
            foreach ((string name, Node value) in material[map] as MapNode ?? [])
            {
                if (!Shader.All.Any(shader => shader.Draws(name)))
                {
                    throw value.Problem($"No shader draws the material property {name}.");
                }
            }
        }
    }
}
