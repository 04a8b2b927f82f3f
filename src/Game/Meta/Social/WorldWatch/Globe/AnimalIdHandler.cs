namespace WQZoo.WorldWatch;

/// <summary>Names a species on a scene object of the globe; it does nothing by itself.</summary>
public sealed class AnimalIdHandler : Component
{
    public string m_AnimalId = "";
}
