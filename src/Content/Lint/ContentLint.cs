/*
 * Checks compiled items by loading them as the engine would. Check packs the items that belong to
 * a bundle into one Bundle, gets every asset and builds every level, with problems.Add as the way
 * to report. It then runs MaterialLint and compares each address in the items' texts with the
 * BundlePlan.
 */
using System.Text.RegularExpressions;

namespace WildQuarters.Content;

/// <summary>Finds, without playing, whatever the engine would refuse to load, and addresses that lead nowhere.</summary>
public static partial class ContentLint
{
    /// <summary>Needs a world of its own, with the game's types included.</summary>
    public static void Check(IReadOnlyList<CompiledItem> items, Problems problems)
    {
        var plan = new BundlePlan(items, problems);
        var all =
            new Bundle(Bundle.BuiltInName, items.Where(item => item.Bundles.Count > 0).Select(item => item.Pack()), problems.Add);
        all.AssetNames.ToList().ForEach(name => all.Get(name));
        all.LevelNames.ToList().ForEach(name => all.BuildLevel(name));
        MaterialLint.Check(items, problems);
        foreach (ScalarNode text in items.SelectMany(item => item.Body.SelfAndDescendants().OfType<ScalarNode>()))
        {
            problems.Guard(() => CheckAddress(text, plan));
        }
    }

    [GeneratedRegex(@"^RS_(?<root>DATA|SHARED|SOUND|MOVIES|SCENE)/(?<bundle>[\w-]+)/(?<asset>[^/{}]+)$")]
    private static partial Regex Address();

    private static void CheckAddress(ScalarNode text, BundlePlan plan)
    {
        // Null text fails the match, so the extension is read only from real text. Addresses with
        // these extensions are not looked up.
        if (Address().Match(text.Text ?? "") is not { Success: true } address
            || Path.GetExtension(text.Text) is ".png" or ".jpg" or ".xml" or ".json")
        {
            return;
        }

        // SHARED and DATA lead to the same bundles: "RS_SHARED/Trees/Oak" looks for "Oak" in
        // "data/trees". The asset's name keeps its case.
        string bundle = $"{address.Groups["root"].Value.Replace("SHARED", "DATA")}/{address.Groups["bundle"]}".ToLowerInvariant();
        if (!plan.Contents[bundle].Any(item => item.Name == address.Groups["asset"].Value))
        {
            throw text.Problem($"The address {text.Text} leads nowhere.");
        }
    }
}
