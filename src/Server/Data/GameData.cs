using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace WildQuarters.Server;

/// <summary>The designers' data, read once from the compiled content. Each feature brings its own files.</summary>
public sealed class GameData
{
    private readonly SortedDictionary<string, JsonNode> mFiles;
    private readonly ConcurrentDictionary<(string, Type), object> mParsed = new();

    private GameData(SortedDictionary<string, JsonNode> files)
    {
        mFiles = files;
        Catalogue = new Catalogue(Section("Catalogue"), Section("Stores"), Section("Tables"));
        Title = new TitleData(Section("TitleData"), Catalogue);
        StartingKit = WireJson.Read<ItemContents>(Section("StartingKit"))!;
        Catalogue.CheckContents("StartingKit", StartingKit);
        RoomDefaults = WireJson.Read<Dictionary<string, List<string>>>(Section("RoomDefaults"))!;
        Catalogue.CheckContents("RoomDefaults", new ItemContents { Items = [.. RoomDefaults.Values.SelectMany(ids => ids)] });
    }

    public Catalogue Catalogue { get; }
    public TitleData Title { get; }

    /// <summary>What every new player is granted.</summary>
    public ItemContents StartingKit { get; }

    /// <summary>The ids of the items that each room starts out with, by room id.</summary>
    public Dictionary<string, List<string>> RoomDefaults { get; }

    /// <summary>
    /// Throws <see cref="InvalidDataException"/> when the files contradict each other or name what is not there.
    /// </summary>
    public static GameData Load(string folder)
    {
        var files = new SortedDictionary<string, JsonNode>(StringComparer.Ordinal);
        foreach (string path in Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : [])
        {
            files[Path.GetFileNameWithoutExtension(path)] = JsonNode.Parse(File.ReadAllText(path)) ?? new JsonObject();
        }

        return new GameData(files);
    }

    /// <summary>The data definition of that name. The record is shared: do not change it.</summary>
    public T Get<T>(string name) where T : class => (T)mParsed.GetOrAdd((name, typeof(T)), _ =>
        WireJson.Read<T>(mFiles.GetValueOrDefault(name)) ?? throw new InvalidDataException($"There is no data named {name}."));

    /// <summary>The data definition of that name, or null when the content has none.</summary>
    public T? Find<T>(string name) where T : class => mFiles.ContainsKey(name) ? Get<T>(name) : null;

    /// <summary>The members of that name in all files, merged: maps by key, lists end to end.</summary>
    private JsonObject Section(string name)
    {
        var merged = new JsonObject();
        foreach (var (file, content) in mFiles)
        {
            if ((content as JsonObject)?[name] is { } section)
            {
                Merge(merged, section, $"{file}: {name}");
            }
        }

        return merged;
    }

    private static void Merge(JsonNode target, JsonNode? addition, string path)
    {
        switch (target, addition)
        {
            // Two lists of numbers are two versions of one scale, not two parts of it.
            case (JsonArray list, JsonArray more) when list.All(entry => entry?.GetValueKind() != JsonValueKind.Number):
                more.ToList().ForEach(entry => list.Add(entry?.DeepClone()));
                break;
            case (JsonObject map, JsonObject more):
                foreach (var (key, value) in more)
                {
                    if (map[key] is { } existing)
                    {
                        Merge(existing, value, $"{path}.{key}");
                    }
                    else
                    {
                        map[key] = value?.DeepClone();
                    }
                }

                break;
            default:
                throw new InvalidDataException($"{path} is set twice or has the wrong shape.");
        }
    }
}
