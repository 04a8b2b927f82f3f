using System.Text.Json.Nodes;

namespace WildQuarters.Dev.Lint;

/// <summary>
/// A wardrobe item shows only through a store that lists it: one that no store lists is made and never seen, so its
/// id must go in the wardrobe's store (or, to sell it, in a shop's).
/// </summary>
internal sealed class EveryWardrobeItemIsOnShow : ILintPass
{
    private const int FirstWardrobeItem = 23000;
    private const int LastWardrobeItem = 23999;

    public IEnumerable<string> Check(LintContext context)
    {
        JsonObject catalogue = context.Data.Get<JsonObject>("WebItems");
        var listed = catalogue["WebStores"]!.AsObject()
            .SelectMany(store => store.Value?["Items"]?.AsArray() ?? [])
            .Select(id => id!.GetValue<int>()).ToHashSet();
        foreach ((string key, JsonNode? item) in catalogue["Items"]!.AsObject())
        {
            if (int.TryParse(key, out int id) && id is >= FirstWardrobeItem and <= LastWardrobeItem && !listed.Contains(id))
            {
                string name = item?["itn"]?.GetValue<string>() ?? key;
                yield return $"{name} ({id}) is in no store, so the wardrobe never shows it: add {id} to store 23000's items.";
            }
        }
    }
}
