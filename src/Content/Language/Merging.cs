namespace WildQuarters.Content;

/// <summary>Lays one map over another: maps merge, "key+" appends to a list, and anything else replaces.</summary>
internal static class Merging
{
    /// <summary>What is written over moves to the end, so that it is applied after everything inherited.</summary>
    public static MapNode Overlay(MapNode under, MapNode over) => Merge(under, over, isAddition: false);

    /// <summary>For a file that adds to a definition made elsewhere: every list appends, and the order is kept.</summary>
    public static MapNode AddTo(MapNode under, MapNode over) => Merge(under, over, isAddition: true);

    private static MapNode Merge(MapNode under, MapNode over, bool isAddition)
    {
        MapNode result = under.Without().At(isAddition ? under.Source : over.Source ?? under.Source);
        foreach ((string written, Node value) in over)
        {
            bool appends = written.EndsWith('+') && !isAddition;
            string key = appends ? written[..^1] : written;
            result.Add(key, (isAddition ? result[key] : result.Take(key), value) switch
            {
                (MapNode old, MapNode added) => Merge(old, added, isAddition),
                (ListNode old, _) when appends || isAddition => new ListNode([.. old.Items, .. value.AsList()]).At(value.Source),
                _ => value,
            });
        }

        return result;
    }
}
