using ZUVoriv.PlayFabServices;
using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace WQZoo;

/// <summary>
/// The animal's picture bubble, and how its own bubbles keep out of the way of its habitat's food and cleaning bubbles.
/// </summary>
internal sealed class AnimalBubbles(Animal owner)
{
    public UIBubbleWidget? Picture { get; private set; }

    public static bool IsShowing(UIBubbleWidget? bubble) => bubble != null && bubble.pVisible;

    public static bool IsHeldUp(UIBubbleWidget? bubble) => IsShowing(bubble) && bubble!.SceneObject.ActiveInHierarchy;

    public void Show(bool show)
    {
        if (Picture != null)
        {
            Picture.pVisible = show;
        }
    }

    public void RemovePicture()
    {
        UIBubbleWidget? bubble = Picture;
        Animal.RemoveBubble(ref bubble);
        Picture = null;
    }

    public void OnPictureLoaded(string url, ResourceLoadEvent loadEvent, float progress, object? picture, object? userData)
    {
        if (loadEvent != ResourceLoadEvent.COMPLETE || owner == null || !owner.IsActiveAndEnabled)
        {
            return;
        }

        Picture = owner.CreateBubble(BubbleType.Animal, owner.OnSelected);
        if (Picture != null)
        {
            Picture.pIconThumb!.pTexture = picture as Texture;
            Picture.pVisible = true;

            // In a friend's zoo the bubble only shows who lives there: a tap on an animal does nothing there.
            Picture.pState = VisitManager.pIsVisiting ? WidgetState.NOT_INTERACTIVE : WidgetState.INTERACTIVE;
            Picture.pVisibleDistance = owner.pAnimalConfig._AnimalBubbleVisibleDistance;
            owner.RefreshAnimalBubble();
        }
    }

    /// <summary>The animal's picture gives way to whatever it has for the player.</summary>
    public void Refresh(UIBubbleWidget? levelUp, UIBubbleWidget? coins)
    {
        if (Picture != null)
        {
            Picture.SceneObject.SetActive(owner.IsPlaced && !IsShowing(coins) && !IsShowing(levelUp));
        }
    }

    /// <summary>The animal's own bubbles wander with it, and must not hide its habitat's food and cleaning bubbles.</summary>
    public void KeepClear(UIBubbleWidget? levelUp, UIBubbleWidget? coins)
    {
        if (levelUp == null && coins == null)
        {
            return;
        }

        // Checked one by one rather than gathered into arrays, since every animal does this every frame.
        Habitat? habitat = owner.GetHabitat();
        UIBubbleWidget? food = habitat != null ? habitat.pFoodStorageBubble : null;
        UIBubbleWidget? clean = habitat != null ? habitat.pCleanBubble : null;
        if (levelUp != null)
        {
            Clear(levelUp, food, clean);
        }

        if (coins != null)
        {
            Clear(coins, food, clean);
        }
    }

    /// <summary>Lifts a bubble that would cover a care bubble of the habitat just above it, as far as it must.</summary>
    private static void Clear(UIBubbleWidget bubble, UIBubbleWidget? food, UIBubbleWidget? clean)
    {
        Vector3 own = bubble.pAnchoredPosition - bubble.pScreenOffset;
        float lift = MathF.Max(LiftAbove(bubble, own, food), LiftAbove(bubble, own, clean));
        bubble.pScreenOffset = new Vector3(0, lift, 0);
    }

    private static float LiftAbove(UIBubbleWidget bubble, Vector3 own, UIBubbleWidget? other)
    {
        if (!IsShowing(other) || !other!.SceneObject.ActiveInHierarchy)
        {
            return 0;
        }

        Vector2 room = Vector2.Max(bubble.pSize, other.pSize);
        Vector3 apart = own - other.pAnchoredPosition;
        return MathF.Abs(apart.X) < room.X && apart.Y > -room.Y && apart.Y < room.Y ? room.Y - apart.Y : 0;
    }
}
