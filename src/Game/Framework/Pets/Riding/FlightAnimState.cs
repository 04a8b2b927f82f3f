namespace ZUVoriv.Pet;

/// <summary>One table of a flying pet's clips: two that flap and two that glide; an empty name is a clip the table lacks.</summary>
public sealed class FlightAnimState(string flap0, string flap1, string glide0, string glide1)
{
    public string mFlap0 = flap0;
    public string mFlap1 = flap1;
    public string mGlide0 = glide0;
    public string mGlide1 = glide1;
}
