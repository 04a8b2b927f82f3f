namespace WQZoo;

/// <summary>One of the photo mode's own texts, worded for this game's players in place of the mode's default.</summary>
public sealed class ARPhotoWords
{
    /// <summary>The name of the mode's text that this replaces.</summary>
    public string _Name = "";

    public string _Text = "";
}
