using ZUVoriv.UI.Util;

namespace WQZoo;

/// <summary>
/// What a move of an animal leaves behind while it lasts: its layers while carried, the habitat it is dragged over, the
/// habitat it left, and the name asked for before it may move in or be stored.
/// </summary>
internal sealed class AnimalMove(Animal owner)
{
    private const int LongestName = 20;

    private Dictionary<int, List<SceneObject>>? mLayerSnap;
    private Habitat? mEntered;

    /// <summary>Where it lived before the move that is being saved.</summary>
    private Habitat? mFormer;

    private bool mHasMovedIn;
    private bool mToPlace;

    /// <summary>Carried, the animal is drawn on the proxy layer.</summary>
    public void Lift()
    {
        mLayerSnap ??= Utility.GetLayerSnap(owner.SceneObject);
        Utility.SetLayer(mLayerSnap, Layers.FromName("Proxy"));
    }

    public void Land()
    {
        if (mLayerSnap != null)
        {
            Utility.RestoreLayer(mLayerSnap);
            mLayerSnap = null;
        }
    }

    /// <summary>Tells a habitat when the dragged animal comes over it, and the last one when it leaves.</summary>
    public void Enter(Habitat? habitat)
    {
        if (habitat == mEntered)
        {
            return;
        }

        if (mEntered != null)
        {
            mEntered.OnAnimalExitOnDrag();
        }

        mEntered = habitat;
        if (habitat != null)
        {
            habitat.OnAnimalEnterOnDrag();
        }
    }

    public void MovedIn(Habitat? former)
    {
        mFormer = former;
        mHasMovedIn = true;
    }

    /// <summary>Both the habitat left and the one moved into count their comfort again.</summary>
    public void UpdateComfort()
    {
        if (mFormer != null)
        {
            Animal.CalculateComfortOf(mFormer);
        }

        if (mHasMovedIn && owner.IsPlaced && owner.GetHabitat() is { } habitat)
        {
            Animal.CalculateComfortOf(habitat);
        }

        mFormer = null;
        mHasMovedIn = false;
    }

    public void AskForName(bool toPlace)
    {
        mToPlace = toPlace;
        UINameSelection.Show(
            ZooConfig.GetTextByID("NameAnimalTitle"), Shorten(owner.pName), "", "", true, false, null, null, OnNameAccepted,
            () => owner.ShowTransformTool(owner.pPickedUp));
    }

    /// <summary>Drops leading words until a species' name fits the name chooser.</summary>
    private static string Shorten(string name) =>
        name.Length > LongestName && name.Split(' ', 2) is [_, var rest] ? Shorten(rest) : name;

    private void OnNameAccepted(string name)
    {
        owner.pName = name;
        owner.SaveName();
        if (!mToPlace)
        {
            owner.StoreNamed();
        }
        else if (owner.FindHabitatUnderfoot() is { } habitat)
        {
            owner.MoveInto(habitat);
        }
    }
}
