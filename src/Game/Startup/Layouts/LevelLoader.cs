/*
 * Turns a layout file into objects under a parent. LoadFile fetches and parses the text, a lambda
 * picks one level by difficulty or index, and InstantiateLevel requests each template and places a
 * copy as it arrives. A file that fails to load or parse becomes an empty list, so it reaches the
 * caller as a null level and a false result. The loader has no fields that change: each call keeps
 * its counters in its own closure, so several loads may overlap.
 */
using System.Text.Json;
using ZUVoriv.Resource;

namespace ZUVoriv.LevelEditor;

/// <summary>Builds a level's objects from a JSON layout file. It calls back once: true when all were placed.</summary>
public sealed class LevelLoader
{
    private const string EXTENSION = ".json";

    /// <summary>The game is never played inside the level editor, so the layouts always come from their files.</summary>
    public static bool IsEditorAndPlaying() => false;

    public void InstantiateLevelByDifficulty(
        SceneObject parent, string levelFileUrl, int difficulty, Action<bool>? onLevelLoaded) =>
        LoadFile(levelFileUrl, levels => InstantiateLevel(parent, ChooseByDifficulty(levels, difficulty), onLevelLoaded));

    /// <summary>
    /// An index outside the list, negative ones included, gives a null level and so reports false.
    /// </summary>
    public void InstantiateLevelByIndex(SceneObject parent, string levelFileUrl, int levelIndex, Action<bool>? onLevelLoaded) =>
        LoadFile(levelFileUrl, levels => InstantiateLevel(parent, levels.ElementAtOrDefault(levelIndex), onLevelLoaded));

    public void InstantiateLevel(SceneObject parent, LevelInfo? level, Action<bool>? onLevelLoaded)
    {
        // A level without objects counts as placed, and a null one as failed. Both must answer
        // here, because with no requests the countdown below would never reach zero.
        if (level is not { GameObjectProperties.Count: > 0 })
        {
            onLevelLoaded?.Invoke(level != null);
            return;
        }

        // Holds the full count before the first request, so a reply that comes during the loop
        // cannot bring it to zero early.
        int outstanding = level.GameObjectProperties.Count;
        bool allPlaced = true;
        foreach (GameObjectProperties entry in level.GameObjectProperties)
        {
            ResourceManager.LoadAssetFromBundle(entry.BundleLocation, OnTemplateEvent, typeof(SceneObject), false, entry);
        }

        void OnTemplateEvent(string url, ResourceLoadEvent loadEvent, float progress, object? template, object? entry)
        {
            if (loadEvent == ResourceLoadEvent.PROGRESS)
            {
                return;
            }

            // The &= still calls Place after an earlier failure, so one missing template makes the
            // result false without stopping the others.
            allPlaced &= Place(template as SceneObject, (GameObjectProperties)entry!, parent);
            if (--outstanding == 0)
            {
                onLevelLoaded?.Invoke(allPlaced);
            }
        }
    }

    /// <summary>One at random of the levels of that difficulty or, failing that, of the next harder one.</summary>
    internal static LevelInfo? ChooseByDifficulty(List<LevelInfo> levels, int difficulty)
    {
        // With difficulties 1, 3, 3 and 5, asking for 2 picks between the two levels of 3, and
        // asking for 6 gives null.
        LevelInfo[]? candidates = levels
            .Where(level => level.LevelDifficulty >= difficulty)
            .GroupBy(level => level.LevelDifficulty)
            .MinBy(group => group.Key)?.ToArray();
        return candidates?[Rand.Range(0, candidates.Length)];
    }

    private static void LoadFile(string url, Action<List<LevelInfo>> onRead)
    {
        string address = url.EndsWith(EXTENSION, StringComparison.OrdinalIgnoreCase) ? url : url + EXTENSION;
        ResourceManager.Load(address, OnFileEvent, ResourceType.TEXT_ASSET);

        void OnFileEvent(string url, ResourceLoadEvent loadEvent, float progress, object? content, object? userData)
        {
            if (loadEvent != ResourceLoadEvent.PROGRESS)
            {
                // Content that is not text still passes on an empty list, so the caller hears of
                // the failure.
                onRead(content is string json ? Parse(json, url) : []);
            }
        }
    }

    private static List<LevelInfo> Parse(string json, string url)
    {
        try
        {
            return JsonSerializer.Deserialize<Levels>(json, WireJson.Options)?.LevelList ?? [];
        }
        catch (JsonException error)
        {
            VTDebug.LogError($"{url} is not a layout file: {error.Message}");
            return [];
        }
    }

    private static bool Place(SceneObject? template, GameObjectProperties entry, SceneObject parent)
    {
        if (template == null || parent == null)
        {
            VTDebug.LogWarning($"Data from '{entry.BundleLocation}' Could Not Be Loaded!");
            return false;
        }

        SceneObject copy = EngineObject.Instantiate(template, parent.Transform);
        copy.Name = entry.Name;
        copy.Transform.LocalPosition = entry.Position;
        copy.Transform.LocalScale = entry.Scale;
        copy.Transform.Rotation = entry.Rotation;
        return true;
    }
}
