namespace WildQuarters.Driver.Pacing;

/// <summary>A habitat the scripted player means to fill with one kind of animal, girls and boys in turn.</summary>
public sealed class Pen(string land, string species, int rank, string? spot = null)
{
    /// <summary>Tries in a row after which a pen that will not take the animal is given up for the next one.</summary>
    private const int Patience = 2;

    private int mAdopted;
    private int mRefusals;

    /// <summary>A point of the world inside the habitat, once it stands.</summary>
    public string? Spot { get; set; } = spot;

    /// <summary>The land to choose once it is built; it is also the store's category for the animal.</summary>
    public string Land => land;

    /// <summary>The rank at which the store offers the animal.</summary>
    public int Rank => rank;

    /// <summary>What the store asks for the animal, by the catalogue's rule for its rank.</summary>
    public int Price => 50 * (int)Math.Round(4 * Math.Pow(rank, 1.3));

    public bool Built => Spot is not null;

    /// <summary>No more animals go in, or it could not be built anywhere.</summary>
    public bool Full { get; set; }

    public string NextPicture => $"{species}{(NextIsFemale ? "Female" : "Male")}Picture";

    public bool NextIsFemale => mAdopted % 2 == 0;

    public void Adopted() => (mAdopted, mRefusals) = (mAdopted + 1, 0);

    /// <summary>The animal could not be put down there; a pen that goes on refusing is left as it is.</summary>
    public void Refused() => Full |= ++mRefusals >= Patience;
}
