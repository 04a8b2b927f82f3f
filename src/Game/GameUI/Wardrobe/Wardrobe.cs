using ZUVoriv.Resource;

namespace WQZoo.Wardrobe;

/// <summary>Opens the wardrobe, remembering where the player came from so that leaving it goes back there.</summary>
public static class Wardrobe
{
    public const string Level = "Wardrobe";

    /// <summary>The level that the wardrobe goes back to; empty until it is opened.</summary>
    public static string ReturnLevel
    {
        get => World.Current.Get<State>().ReturnLevel;
        private set => World.Current.Get<State>().ReturnLevel = value;
    }

    public static void Open()
    {
        ReturnLevel = ResourceManager.pCurrentLevel;
        ResourceManager.LoadLevel(Level);
    }

    private sealed class State : WorldSystem
    {
        public string ReturnLevel { get; set; } = "";
    }
}
