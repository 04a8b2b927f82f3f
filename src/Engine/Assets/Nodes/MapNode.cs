using System.Collections;

namespace WildQuarters.Engine.Nodes;

/// <summary>Values by key, in the order they were written.</summary>
public sealed class MapNode : Node, IEnumerable<KeyValuePair<string, Node>>
{
    private readonly OrderedDictionary<string, Node> mEntries = [];

    public int Count => mEntries.Count;

    public IEnumerable<string> Keys => mEntries.Keys;

    /// <summary>None when the key is absent.</summary>
    public Node? this[string key] => mEntries.GetValueOrDefault(key);

    /// <summary>Sets a key, in its old place if it has one. The value goes through <see cref="Node.Of"/>.</summary>
    public void Add(string key, object? value) => mEntries[key] = Of(value);

    public Node Require(string key) => this[key] ?? throw Problem($"\"{key}\" is missing.");

    public T Get<T>(string key, T fallback) => this[key] is { IsNull: false } value ? value.As<T>() : fallback;

    /// <summary>Removes a key and returns what it held.</summary>
    public Node? Take(string key) => mEntries.Remove(key, out Node? value) ? value : null;

    /// <summary>A shallow copy that lacks some keys.</summary>
    public MapNode Without(params IEnumerable<string> keys)
    {
        var copy = new MapNode { Source = Source };
        foreach ((string key, Node value) in mEntries.Where(entry => !keys.Contains(entry.Key)))
        {
            copy.Add(key, value);
        }

        return copy;
    }

    /// <summary>Fails on any other key, so that a misspelt one is never passed over.</summary>
    public void AllowOnly(params IEnumerable<string> keys)
    {
        if (Keys.Except(keys).FirstOrDefault() is { } stray)
        {
            throw mEntries[stray].Problem($"\"{stray}\" is unknown here. Known: {string.Join(", ", keys)}.");
        }
    }

    public IEnumerator<KeyValuePair<string, Node>> GetEnumerator() => mEntries.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
