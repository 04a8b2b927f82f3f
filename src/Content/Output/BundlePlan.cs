/*
 * Groups the items that name a bundle by bundle, then derives from the links in their bodies which
 * other bundles each one needs. The constructor does all the work in order: items by name,
 * Contents, Dependencies, then a check of each bundle that reads Dependencies. Bad links, bad
 * names and circular needs go to the shared Problems, so one mistake does not hide the next.
 */
using System.Text.RegularExpressions;

namespace WildQuarters.Content;

/// <summary>Sorts items into bundles and works out which bundle needs which.</summary>
public sealed partial class BundlePlan
{
    private readonly Dictionary<string, CompiledItem> mItems;
    private readonly Problems mProblems;

    public BundlePlan(IEnumerable<CompiledItem> items, Problems problems)
    {
        mProblems = problems;
        // Items without a bundle drop out here, so a link to one fails as if the asset did not
        // exist. Two bundled items of one name make ToDictionary throw.
        mItems = items.Where(item => item.Bundles.Count > 0).ToDictionary(item => item.Name);
        Contents = mItems.Values.SelectMany(item => item.Bundles, (item, bundle) => (item, bundle))
            .OrderBy(each => each.bundle, StringComparer.Ordinal).ThenBy(each => each.item.Name, StringComparer.Ordinal)
            .ToLookup(each => each.bundle, each => each.item);
        Dependencies = Contents.ToDictionary(bundle => bundle.Key, bundle => FindDependencies(bundle.Key, bundle));
        Contents.ToList().ForEach(bundle => problems.Guard(() => Check(bundle.Key, bundle.First().Body)));
    }

    public ILookup<string, CompiledItem> Contents { get; }

    public IReadOnlyDictionary<string, string[]> Dependencies { get; }

    [GeneratedRegex(@"^(builtin|(data|scene|sound|movies|contentdata)/[\w-]+(\.[a-z-]+)?)$")]
    private static partial Regex BundleName();

    /// <summary>
    /// A link that fails becomes null and OfType drops it. Except also removes repeats, and takes
    /// out the bundle itself and the built-in one, which therefore never count as needs.
    /// </summary>
    private string[] FindDependencies(string bundle, IEnumerable<CompiledItem> items) =>
    [
        .. items.SelectMany(item => item.Body.SelfAndDescendants().OfType<AssetLinkNode>())
            .Select(link => mProblems.Guard(() => HomeOf(link, bundle)))
            .OfType<string>().Except([bundle, Bundle.BuiltInName]).Order(StringComparer.Ordinal),
    ];

    private string HomeOf(AssetLinkNode link, string from)
    {
        IReadOnlyList<string> homes = mItems.GetValueOrDefault(link.Name)?.Bundles
            ?? throw link.Problem($"There is no asset {link.Name}.");
        // The nearest home wins: the linking bundle, then the built-in one, then the first listed.
        // An asset in scene/a and data/b, linked from data/b, adds no need; linked from data/c, it
        // adds scene/a.
        return homes.Contains(from) ? from
            : homes.Contains(Bundle.BuiltInName) ? Bundle.BuiltInName
            : from != Bundle.BuiltInName ? homes[0]
            : throw link.Problem($"Built-in content cannot refer to {link.Name}, which is downloaded with {homes[0]}.");
    }

    private void Check(string bundle, Node place)
    {
        if (!BundleName().IsMatch(bundle))
        {
            throw place.Problem($"\"{bundle}\" is no bundle name: it should be builtin, or like data/animals.");
        }

        HashSet<string> seen = [];
        var pending = new Queue<string>(Dependencies[bundle]);
        while (pending.TryDequeue(out string? needed))
        {
            // Walks the needs breadth first. Meeting the starting bundle again means a circle; a
            // circle among other bundles ends because seen lets each one queue its needs once.
            _ = needed != bundle ? needed : throw place.Problem($"The bundle {bundle} needs itself, by way of {string.Join(", ", seen)}.");
            Array.ForEach(seen.Add(needed) ? Dependencies[needed] : [], pending.Enqueue);
        }
    }
}
