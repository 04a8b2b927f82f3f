namespace WQZoo;

/// <summary>A mentor's team, as the title data lists it.</summary>
public sealed class Team
{
    public const string TitleDataKey = "Teams";

    public string name = "";

    /// <summary>The name of the team's row template in the mentor chooser.</summary>
    public string widget = "";

    public string mentor = "";

    /// <summary>The biome of the team's first habitat.</summary>
    public string biomeID = "";

    public string UserKey = "";
    public string TitleKey = "";
}
