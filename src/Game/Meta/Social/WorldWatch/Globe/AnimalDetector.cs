using ZUVoriv.Audio;
using ZUVoriv.Resource;

namespace WQZoo.WorldWatch;

/// <summary>A pin's picture and country. A tap flies the globe there and chooses the species on the boards.</summary>
public sealed class AnimalDetector : Component, IClickTarget
{
    public SpriteRenderer m_SpriteAnimal = null!;
    public TextRenderer m_TextMeshCountry = null!;

    private string mAnimalId = "";

    public void SetAnimalDetails(string animalId, string countryName, CatalogItem? kind)
    {
        (mAnimalId, m_TextMeshCountry.Text) = (animalId, countryName);
        if (kind?.ItemImageUrl is { } address)
        {
            ResourceManager.LoadAssetFromBundle(address, OnPictureLoaded, typeof(Sprite));
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        GlobeSystem globe = GlobeSystem.pInstance;
        WorldWatchSoundHandler.pInstance?.PlayAnimalTapSfx();
        globe.MoveGlobeToPoint(Transform.Position);
        globe.mCurrAnimalId = mAnimalId;
        globe.UpdateLeaderBoardPanelData();
        globe.ToggleGlobeCollider(true);
    }

    private void OnPictureLoaded(string url, ResourceLoadEvent what, float progress, object? loaded, object? userData)
    {
        if (what == ResourceLoadEvent.COMPLETE && m_SpriteAnimal != null)
        {
            m_SpriteAnimal.Sprite = loaded as Sprite;
        }
    }
}
