using ZUVoriv.Resource;
using ZUVoriv.UI;

namespace WQZoo;

using ServerTime = ZUVoriv.PlayFabServices.ServerTime;

// The button that shows the habitat's biome, and the wait for a new one.
public partial class UIHabitatInfoCard
{
    private const float UsualBiomeSwapSeconds = 60;

    private UIButton m_BtnUpdateBiome = null!;
    private UITimerWidget m_BiomeTimer = null!;

    private void ShowBiome(Habitat habitat)
    {
        m_BiomeTimer.StopProgress();
        m_BtnUpdateBiome.pData = habitat.pNewBiomeData ?? habitat.pCurrentBiomeData;
        m_BtnUpdateBiome.pState = WidgetState.INTERACTIVE;
        LoadBiomePicture();
        if (habitat.pNewBiomeData == null)
        {
            return;
        }

        m_BiomeTimer.CheckTimerCompletion(
            habitat.GetItemAttribute(ZooConfig.GetKeyData("NewBiomeArrivalTime"), UsualBiomeSwapSeconds),
            habitat.GetItemAttribute(ZooConfig.GetKeyData("NewBiomeStartTime"), ServerTime.pCurrentTime),
            OnBiomeTimerComplete);
        m_BtnUpdateBiome.pState = m_BiomeTimer.pVisible ? WidgetState.NOT_INTERACTIVE : WidgetState.INTERACTIVE;
    }

    private void LoadBiomePicture()
    {
        if (m_BtnUpdateBiome.pData is CatalogItem { ItemImageUrl.Length: > 0 } biome)
        {
            ResourceManager.LoadAssetFromBundle(biome.ItemImageUrl, OnBiomePictureLoaded, typeof(Texture), inUserData: biome);
        }
    }

    private void OnBiomePictureLoaded(string url, ResourceLoadEvent loadEvent, float progress, object? asset, object? biome)
    {
        if (loadEvent == ResourceLoadEvent.COMPLETE && asset is Texture picture && this != null
            && m_BtnUpdateBiome.pData == biome)
        {
            m_BtnUpdateBiome.pTexture = picture;
        }
    }

    private void OnBiomeSelected(CatalogItem biome)
    {
        if (pHabitat != null)
        {
            pHabitat.OnBiomeUpdate(biome);
            ShowBiome(pHabitat);
        }
    }

    private void OnBiomeTimerComplete(UITimerWidget timer)
    {
        timer.pVisible = false;
        m_BtnUpdateBiome.pState = WidgetState.INTERACTIVE;
        LoadBiomePicture();
        if (m_BtnUpdateBiome.pData is CatalogItem biome && mZooObject?.pItemInstance?.HasAttribute(ItemKeys.Name) == false)
        {
            m_TxtName.pText = biome.Description;
        }
    }
}
