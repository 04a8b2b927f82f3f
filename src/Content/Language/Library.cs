/*
 * Holds the definitions and works out what each one is once its parameters, base and uses are
 * applied. Resolve is the main path: Expand guards against endless nesting, Substitute fills in
 * parameters and formulas, and ResolveUses merges in bases, calling Resolve again for each.
 * Templates are expanded through Expand with another build step. Definitions must be added or
 * replaced on one thread before parallel reading starts; only the table cache and the per-thread
 * nesting stack are made for use during it.
 */
using System.Collections.Concurrent;

namespace WildQuarters.Content;

/// <summary>All definitions by name, and the rules by which one builds on another.</summary>
internal sealed class Library : IDisposable
{
    /// <summary>
    /// Names ignore case, and the order of adding is kept, which decides the order of the compiled
    /// items.
    /// </summary>
    private readonly OrderedDictionary<string, Definition> mDefinitions = new(StringComparer.OrdinalIgnoreCase);
    private readonly ConcurrentDictionary<string, IReadOnlyList<Node>> mTables = [];
    private readonly MapNode mConstants = [];
    /// <summary>
    /// One stack per thread, since definitions are expanded in parallel and one thread's nesting
    /// must not count against another's.
    /// </summary>
    private readonly ThreadLocal<Stack<string>> mExpanding = new(() => []);

    public IEnumerable<Definition> Definitions => mDefinitions.Values;

    public Substitution Plain => new(this, new Scope(mConstants, null), new ObjectScope());

    public void Dispose() => mExpanding.Dispose();

    /// <summary>
    /// With both keys present, "extends" wins.
    /// </summary>
    public static Node? BaseOf(MapNode body) => body["extends"] ?? body["use"];

    public void Add(Definition definition)
    {
        // TryAdd refuses a second definition of the same name, so the message can point at the
        // first; Replace has no such check.
        if (!mDefinitions.TryAdd(definition.Name, definition))
        {
            throw definition.Body.Problem(
                $"{definition.Name} is already defined at {mDefinitions[definition.Name].Body.Source}.");
        }

        Replace(definition);
    }

    public void Replace(Definition definition)
    {
        if (definition.Kind == Kinds.Constants)
        {
            // The body goes into the outermost scope, where formulas look up names such as
            // "Palette.green". Only a kind stated on the definition itself counts here, not an
            // inherited one.
            mConstants.Add(definition.Name, definition.Body);
            definition = definition with { IsAbstract = true };
        }

        // Replacing a known name keeps its place in the order; a new one goes to the end.
        mDefinitions[definition.Name] = definition;
    }

    public Definition Get(string name, Node place) =>
        mDefinitions.GetValueOrDefault(name) ?? throw place.Problem($"Nothing is called {name}.");

    /// <summary>
    /// The nearest kind in the lineage wins, starting with the definition itself. Failing that, the
    /// file's kind of the furthest known base decides, and then template.
    /// </summary>
    public string KindOf(Definition definition) =>
        Lineage(definition).Select(each => each.Kind).FirstOrDefault(kind => kind is not null)
        ?? Lineage(definition).Last().FallbackKind
        ?? Kinds.Template;

    /// <summary>A table's rows, each laid over the table's defaults.</summary>
    public IReadOnlyList<Node> Table(string name, Node place) => mTables.GetOrAdd(name, _ =>
    {
        // Resolved like any other definition, so a table can extend another. Rows are kept after
        // the first call, so a table replaced later would not be noticed. A row's own values win
        // over the defaults.
        MapNode table = Resolve(Get(name, place), []);
        table.AllowOnly("rows", "defaults");
        return [.. table.Require("rows").AsList()
            .Select(row => table["defaults"] is MapNode defaults ? Merging.Overlay(defaults, row.AsMap()) : row)];
    });

    /// <summary>The rows of "A + B": each of A's, with the columns of the row of B that agrees in their shared column.</summary>
    public IEnumerable<Node> JoinedTable(string names, Node place) => names.Split('+', StringSplitOptions.TrimEntries)
        .Select(name => (Name: name, Rows: Table(name, place).AsEnumerable()))
        .Aggregate((left, right) =>
            (left.Name, left.Rows.Select(row => Merging.Overlay(row.AsMap(), PartnerOf(row, right.Name))))).Rows;

    /// <summary>Parts a map that names a base into the arguments for that base and the rest.</summary>
    public (MapNode Arguments, MapNode Others) SplitArguments(Definition of, MapNode body)
    {
        // Parameters of the whole lineage count, so an argument can reach a distant base. If the
        // base takes "size", then {use: Crate, size: 2, color: red} gives size as the argument and
        // color as the rest.
        HashSet<string> names = [.. Lineage(of).SelectMany(each => each.Parameters.Keys)];
        return (body.Without(body.Keys.Except(names).ToList()), body.Without([.. names, "extends", "use"]));
    }

    /// <summary>Substitutes a definition's body and hands it on. Arguments that its base takes are left in it as keys.</summary>
    public T Expand<T>(Definition definition, MapNode arguments, ObjectScope objects, Func<MapNode, T> build)
    {
        Stack<string> expanding = mExpanding.Value!;
        // A name may be on the stack three times, which allows limited nesting in itself; the
        // fourth entry is a problem. This ends a cycle before the call stack overflows.
        if (expanding.Count(name => name == definition.Name) > 2)
        {
            throw definition.Body.Problem($"{definition.Name} contains itself.");
        }

        expanding.Push(definition.Name);
        try
        {
            // The build step runs while the name is still on the stack, so that expansions nested
            // inside it are counted.
            return build(Substitute(definition, arguments, objects));
        }
        finally
        {
            // Must happen after a failure too, because the thread goes on to other definitions
            // with the same stack.
            expanding.Pop();
        }
    }

    /// <summary>The whole body of anything but a template: its base, and whatever it uses at any depth, merged in.</summary>
    public MapNode Resolve(Definition definition, MapNode arguments) =>
        Expand(definition, arguments, new ObjectScope(), body => (MapNode)ResolveUses(body));

    private Node ResolveUses(Node node)
    {
        if (node is ListNode list)
        {
            return new ListNode(list.Items.Select(ResolveUses)).At(node.Source);
        }

        if (node is not MapNode map)
        {
            return node;
        }

        var own = new MapNode { Source = map.Source };
        // Inner maps are resolved first, so what is split and laid over the base below is already
        // complete.
        map.ToList().ForEach(entry => own.Add(entry.Key, ResolveUses(entry.Value)));
        if (BaseOf(own) is not { } name)
        {
            return own;
        }

        Definition parent = Get(name.AsText(), name);
        (MapNode arguments, MapNode others) = SplitArguments(parent, own);
        // The base is resolved with its arguments, then the map's remaining keys are laid over it
        // and win.
        return Merging.Overlay(Resolve(parent, arguments), others);
    }

    private MapNode Substitute(Definition definition, MapNode arguments, ObjectScope objects)
    {
        MapNode values = arguments.Without();
        // The scope is built around the values before the defaults are added, so a default can use
        // the arguments and the defaults before it: with size 4, a later "half" of "=size / 2"
        // becomes 2. Behind them lies the table row, or the constants if there is none.
        var substitution = new Substitution(this, new Scope(values, definition.Row ?? Plain.Scope), objects);
        foreach ((string name, Node fallback) in definition.Parameters.Where(parameter => arguments[parameter.Key] is null))
        {
            values.Add(name, substitution.Apply(fallback));
        }

        MapNode body = substitution.ApplyToMap(definition.Body);
        if (BaseOf(body) is { } parent)
        {
            foreach ((string name, Node value) in SplitArguments(Get(parent.AsText(), parent), values).Arguments)
            {
                // A value given to this definition is passed on to its base, unless the definition
                // declares that parameter and its body sets the key as well. With size 3, a body
                // saying "size: =size * 2" passes on 6; if size were not declared here, the given
                // 3 would win over the body.
                bool setByBody = definition.Parameters[name] is not null && body[name] is not null;
                body.Add(name, setByBody ? body[name] : value);
            }
        }

        return body;
    }

    /// <summary>The definition and its bases, as far as they are known yet.</summary>
    private List<Definition> Lineage(Definition definition)
    {
        List<Definition> lineage = [definition];
        // Stops quietly at a base that is not in the library, since this is also asked while
        // definitions are missing; Get reports the missing name when the body is resolved.
        while (BaseNameOf(lineage[^1]) is { } name && mDefinitions.TryGetValue(name, out Definition? parent))
        {
            // Without this check, two definitions that extend each other would keep the loop going
            // for ever.
            lineage.Add(lineage.Contains(parent) ? throw parent.Body.Problem($"{parent.Name} extends itself.") : parent);
        }

        return lineage;
    }

    /// <summary>
    /// A base's name may be a formula. It is worked out from the parameters' defaults, so the
    /// lineage does not depend on the arguments of one use.
    /// </summary>
    private string? BaseNameOf(Definition definition) => BaseOf(definition.Body) is { } name
        ? (Plain with { Scope = new Scope(definition.Parameters, definition.Row) }).Apply(name).AsText()
        : null;

    private MapNode PartnerOf(Node row, string table)
    {
        var others = Table(table, row).Select(other => other.AsMap()).ToList();
        // The shared column is the first of this row's that also occurs in the other table's first
        // row. For {item: Oak, price: 3} and a table with an "item" column, the partner is the
        // first row whose item is Oak.
        string column = row.AsMap().Keys.Intersect(others[0].Keys).FirstOrDefault()
            ?? throw row.Problem($"The table {table} shares no column with this row.");
        string key = row.AsMap().Require(column).AsText();
        return others.Find(other => other.Require(column).AsText() == key)
            ?? throw row.Problem($"The table {table} has no row {key}.");
    }
}
