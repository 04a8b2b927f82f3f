namespace WQZoo.WorldWatch;

/// <summary>A species' site on the globe.</summary>
public sealed class AnimalPositionData
{
    public string animalId = "";
    public string animalName = "";
    public LocaleString countryNameLocale = new("Country");

    /// <summary>The pin.</summary>
    public SceneObject anim = null!;
}
