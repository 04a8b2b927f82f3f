using System.Text.Json.Nodes;
using ZUVoriv.Store;

namespace WildQuarters.Dev.Lint;

/// <summary>
/// What the lodge shop sells for the keeper is put on the keeper in its preview and once bought: a thing worn on the
/// body needs its model, and a thing laid on the face its picture, or the child pays for nothing to wear.
/// </summary>
internal sealed class KeeperClothesInTheShopHaveLooks : ILintPass
{
    private const string Shop = "FamilyStores";

    /// <summary>Eyes, mouths, skins, scars and face paints are pictures on the face rather than models.</summary>
    private static readonly HashSet<int> FacePictures = [16, 17, 20, 420, 421];

    public IEnumerable<string> Check(LintContext context)
    {
        JsonObject catalogue = context.Data.Get<JsonObject>("WebItems");
        JsonObject items = catalogue["Items"]!.AsObject();
        JsonObject stores = catalogue["WebStores"]!.AsObject();
        foreach (StoreInfo store in context.Asset<StoreDataConfig>(Shop)._StoreData)
        {
            var keeperCategories = store._MenuData.Where(menu => menu._PreviewMode == StorePreviewCategory.Avatar)
                .SelectMany(menu => menu._Filter._CategoryIDs ?? []).ToHashSet();
            var sold = store._IDs.SelectMany(id => stores[$"{id}"]?["Items"]?.AsArray() ?? [])
                .Select(id => id!.GetValue<int>()).Distinct();
            foreach (int id in sold)
            {
                if (items[$"{id}"] is not JsonObject item)
                {
                    continue;
                }

                int[] categories = [.. (item["c"]?.AsArray() ?? []).Select(category => category!["cid"]!.GetValue<int>())];
                int worn = categories.FirstOrDefault(keeperCategories.Contains);
                if (worn == 0)
                {
                    continue;
                }

                string name = item["itn"]?.GetValue<string>() ?? $"{id}";
                if (FacePictures.Contains(worn))
                {
                    if ((item["t"]?.AsArray() ?? []).Count == 0)
                    {
                        yield return $"{store._Name} sells {name} ({id}) for the keeper's face with no picture to lay on it.";
                    }
                }
                else if (string.IsNullOrEmpty(item["an"]?.GetValue<string>()))
                {
                    yield return $"{store._Name} sells {name} ({id}) for the keeper to wear with no model.";
                }
            }
        }
    }
}
