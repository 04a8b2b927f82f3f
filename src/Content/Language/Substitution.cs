/*
 * Copies a node tree while working out what is written in it. Apply sends lists and maps through
 * Repeat, which asks Rows for one substitution per row and applies the content with each. Entering
 * a row makes a new record with a deeper Scope, so the outer substitution is unchanged and inner
 * names hide outer ones.
 */
using System.Text.RegularExpressions;

namespace WildQuarters.Content;

/// <summary>Copies nodes, working out formulas, "each" and "when", and turning "^" and "$" into references.</summary>
internal sealed partial record Substitution(Library Library, Scope Scope, ObjectScope Objects)
{
    public Node Apply(Node node) => node switch
    {
        ScalarNode { Text: not null } scalar => ApplyToScalar(scalar),
        ListNode list => new ListNode(list.Items.SelectMany(item => Repeat(item).Select(each => each.Value))).At(node.Source),
        MapNode map => ApplyToMap(map),
        _ => node,
    };

    public MapNode ApplyToMap(MapNode map)
    {
        var result = new MapNode { Source = map.Source };
        foreach ((string key, Node value) in map)
        {
            // A value can give no entry, one or several. With "each: 2", the key "Leg(=index)"
            // makes Leg0 and Leg1, so the key needs a gap to keep the names apart.
            foreach ((Substitution inner, Node made) in Repeat(value))
            {
                string name = inner.Interpolate(key, value);
                result.Add(result[name] is null ? name : throw value.Problem($"\"{name}\" is made twice."), made);
            }
        }

        return result;
    }

    public string Interpolate(string text, Node place) => text.Contains("(=", StringComparison.Ordinal)
        ? Gap().Replace(text, gap => Formula.Evaluate(gap.Groups[1].Value, Scope, place) switch
        {
            { IsNull: true } => "",
            var value => value.AsText(),
        })
        : text;

    /// <summary>One substitution for each row that the map's "each" names and its "when" lets through.</summary>
    public IEnumerable<Substitution> Rows(MapNode map) =>
        (map["each"] is { } each ? RowsOf(Apply(each)) : [this])
            .Where(row => map["when"] is not { } when || Formula.IsYes(row.Apply(when)));

    /// <summary>
    /// The balancing group lets a formula hold brackets: "(=f(1))" yields "f(1)". Unnamed groups
    /// are numbered before named ones, so the formula is group 1.
    /// </summary>
    [GeneratedRegex(@"\(=((?:[^()]|(?<open>\()|(?<-open>\)))*)\)")]
    private static partial Regex Gap();

    private IEnumerable<(Substitution Inner, Node Value)> Repeat(Node node)
    {
        if (node is not MapNode map || (map["each"] ?? map["when"]) is null)
        {
            return [(this, Apply(node))];
        }

        // Taking out "each" and "when" ends the recursion for this map. If only "value" is left,
        // it stands for the whole, so that scalars and lists can be repeated too.
        MapNode rest = map.Without("each", "when");
        Node pattern = rest.Count == 1 && rest["value"] is { } value ? value : rest;
        return Rows(map).SelectMany(row => row.Repeat(pattern));
    }

    /// <summary>
    /// Takes a list, a count or table names: "3" gives items 1 to 3, and "A * B" with 2 and 3 rows
    /// gives 6, B changing fastest.
    /// </summary>
    private IEnumerable<Substitution> RowsOf(Node each) => each switch
    {
        ListNode or { IsNull: true } => Enter(each.AsList()),
        _ when int.TryParse(each.AsText(), out int count) => Enter(Enumerable.Range(1, count).Select(number => Node.Of(number))),
        _ => each.AsText().Split('*', StringSplitOptions.TrimEntries).Aggregate<string, IEnumerable<Substitution>>(
            [this], (rows, table) => rows.SelectMany(row => row.Enter(Library.JoinedTable(table, each)))),
    };

    private IEnumerable<Substitution> Enter(IEnumerable<Node> rows) => rows.Select((row, index) =>
    {
        // The index starts at 0. Columns lie inside this scope, so a column called "item" or
        // "index" hides the built-in name.
        var place = new Scope(new MapNode { { "item", row }, { "index", index } }, Scope);
        return this with { Scope = row is MapNode columns ? new Scope(columns, place) : place };
    });

    private Node ApplyToScalar(ScalarNode scalar)
    {
        // A lone "=" stays text, since a character must follow it. The formula's node is returned
        // as it is, where a "(=" gap would turn it into text.
        if (scalar is { IsQuoted: false, Text: ['=', _, ..] })
        {
            return Formula.Evaluate(scalar.Text[1..], Scope, scalar);
        }

        // Gaps are filled before the first character is tested, so "^Tree(=item)" can link to a
        // different asset in each row. Quoted text has its gaps filled as well, but makes no link.
        Node made = Interpolate(scalar.Text!, scalar) switch
        {
            ['^', .. var name] when !scalar.IsQuoted => new AssetLinkNode(name),
            ['$', .. var path] when !scalar.IsQuoted => new PendingLinkNode(path, Objects),
            var text => new ScalarNode(text, scalar.IsQuoted),
        };
        return made.At(scalar.Source);
    }
}
