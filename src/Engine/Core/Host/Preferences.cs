/*
 * Keeps text values by key in a store that belongs to the current world. The store reads
 * preferences.json once, when it is made, and from then on every get and set works on its
 * dictionary in memory. Numbers pass through the string methods as culture-invariant text, so a
 * file written under one regional setting reads the same under another. A change only marks the
 * store; the end of the frame, shutdown or a call to Save then writes the whole dictionary.
 */
using System.Globalization;
using System.Text.Json;

namespace WildQuarters.Engine;

/// <summary>Small values kept on this device by key. Changes reach the disk at the end of the frame.</summary>
public static class Preferences
{
    private static Store Own => World.Current.Get<Store>();

    public static bool Has(string key) => Own.Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Own.Values.GetValueOrDefault(key, fallback);

    /// <summary>
    /// Text that is not a whole number gives the fallback, just as a missing key does: after
    /// SetFloat stores 1.5, this returns the fallback, not 1.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out float value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        // Compared before the new value goes in, or no change would ever show. The |= keeps an
        // earlier change of the same frame marked, and setting an equal value causes no write.
        Own.IsChanged |= Own.Values.GetValueOrDefault(key) != value;
        Own.Values[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => Own.IsChanged |= Own.Values.Remove(key);

    public static void DeleteAll()
    {
        Own.Values.Clear();
        Own.IsChanged = true;
    }

    /// <summary>Writes now, for a value that must not be lost even if this frame never ends.</summary>
    public static void Save() => Own.Save();

    private sealed class Store : WorldSystem
    {
        private readonly string mPath = Path.Combine(Application.DataFolder, "preferences.json");

        /// <summary>Set once the file has been found unusable and said so: the values live on in memory only.</summary>
        private bool mIsUnwritable;

        public Store() => Values = Read();

        public Dictionary<string, string> Values { get; }

        public bool IsChanged { get; set; }

        public void Save()
        {
            // Once the file has proved unusable, later saves stop here, so the warning is not
            // repeated each frame.
            if (!IsChanged || mIsUnwritable)
            {
                return;
            }

            IsChanged = false;
            try
            {
                AtomicFile.Write(mPath, JsonSerializer.SerializeToUtf8Bytes(Values));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                CannotKeep(error.Message);
            }
        }

        private void CannotKeep(string why)
        {
            mIsUnwritable = true;
            Log.Warning($"The preferences cannot be kept in {mPath}, so they last only until the game closes: {why}");
        }

        protected internal override void EndFrame() => Save();

        protected internal override void Shutdown() => Save();

        private Dictionary<string, string> Read()
        {
            // File.Exists is false for a folder, so without this test the trouble would surface
            // only at the first write.
            if (Directory.Exists(mPath))
            {
                CannotKeep("a folder has that name.");
                return [];
            }

            try
            {
                return File.Exists(mPath)
                    ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(mPath)) ?? []
                    : [];
            }
            catch (JsonException)
            {
                // Moved away so that the next save cannot overwrite the damaged content; an
                // earlier damaged copy is replaced.
                File.Move(mPath, mPath + ".damaged", overwrite: true);
                Log.Warning("The preferences file was damaged and has been set aside.");
                return [];
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                CannotKeep(error.Message);
                return [];
            }
        }
    }
}
