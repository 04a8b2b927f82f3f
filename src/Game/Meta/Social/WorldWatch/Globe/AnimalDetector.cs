using ZUVoriv.Audio;
using ZUVoriv.PlayFabServices;
using ZUVoriv.Resource;

namespace WQZoo.WorldWatch;

/// <summary>A pin's picture and country. A tap flies the globe there and chooses the species on the boards.</summary>
public sealed class AnimalDetector : Component, IClickTarget
{
    public SpriteRenderer m_SpriteAnimal = null!;
    public TextRenderer m_TextMeshCountry = null!;

    public string m_AnimalId { get; private set; } = "";

    /// <summary>The country that the pin's label shows.</summary>
    public string m_CountryName { get; private set; } = "";

    /// <summary>A species is sold by gender, so its site may name it without one.</summary>
    public static CatalogItem? KindOf(string animalId) =>
        CatalogManager.GetItem(animalId) ?? CatalogManager.GetItem($"Male{animalId}");

    public void SetAnimalDetails(string animIdRef, string countryNamRef)
    {
        (m_AnimalId, m_CountryName, m_TextMeshCountry.Text) = (animIdRef, countryNamRef, countryNamRef);
        SetAnimalIconContent(animIdRef);
    }

    /// <summary>A catalogue miss leaves the pin without a picture.</summary>
    public void SetAnimalIconContent(string animalId)
    {
        if (KindOf(animalId) is { } kind)
        {
            SetImage(kind, m_SpriteAnimal);
        }
    }

    public void SetImage(CatalogItem animalCatalogItem, SpriteRenderer animSprite)
    {
        if (animalCatalogItem.ItemImageUrl is { } address)
        {
            ResourceManager.LoadAssetFromBundle(address, OnPictureLoaded, typeof(Sprite), inUserData: animSprite);
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        GlobeSystem globe = GlobeSystem.pInstance;
        WorldWatchSoundHandler.pInstance?.PlayAnimalTapSfx();
        globe.MoveGlobeToPoint(Transform.Position);
        globe.mCurrAnimalId = m_AnimalId;
        globe.UpdateLeaderBoardPanelData();
        globe.ToggleGlobeCollider(true);
    }

    private static void OnPictureLoaded(string url, ResourceLoadEvent what, float progress, object? loaded, object? userData)
    {
        if (what == ResourceLoadEvent.COMPLETE && loaded is Sprite picture && userData is SpriteRenderer renderer && renderer != null)
        {
            renderer.Sprite = picture;
        }
    }
}
