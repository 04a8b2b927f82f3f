using System.Text.Json;
using System.Text.Json.Serialization;

namespace WildQuarters.App;

/// <summary>The folder of one game or server, which no other may use while this is open.</summary>
public sealed class DataFolder : IDisposable
{
    private const string SettingsFile = "settings.json";

    private readonly FileStream mLock;

    public DataFolder(string path)
    {
        Location = path;
        string lockFile = Path.Combine(path, "lock");
        try
        {
            Directory.CreateDirectory(path);
            mLock = new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            bool inUse = error is IOException && File.Exists(lockFile);
            throw new LaunchException(inUse ? $"Another game is using {path}." : $"The data folder {path} cannot be written to.");
        }
    }

    public string Location { get; }

    /// <summary>The settings that ship with the game, under any that the folder has of its own.</summary>
    public Dictionary<string, string> ReadSettings()
    {
        Dictionary<string, string> settings = Read(AppContext.BaseDirectory);
        Read(Location).ToList().ForEach(own => settings[own.Key] = own.Value);
        return settings;
    }

    public void Dispose() => mLock.Dispose();

    private static Dictionary<string, string> Read(string folder)
    {
        string path = Path.Combine(folder, SettingsFile);
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize(File.ReadAllBytes(path), SettingsJson.Default.Texts) ?? [] : [];
        }
        catch (JsonException)
        {
            throw new LaunchException($"{path} should be a JSON object of texts.");
        }
    }
}

/// <summary>Reads settings with code made when the game is built, which spares start-up the reflection.</summary>
[JsonSerializable(typeof(Dictionary<string, string>), TypeInfoPropertyName = "Texts")]
internal sealed partial class SettingsJson : JsonSerializerContext;
