using ZUVoriv.CommonInventory;
using ZUVoriv.Item;
using ZUVoriv.Resource;

namespace ZUVoriv.Pet;

/// <summary>What a pet wears: a saddle on its saddle bone, and a skin that tints its feathers.</summary>
public sealed partial class SanctuaryPet
{
    private readonly Dictionary<RaisedPetAccType, SceneObject> mAccessories = [];

    /// <summary>Puts on what the record says the pet wears, and takes off what it no longer does.</summary>
    public void UpdateAccessories(RaisedPetData data, bool noHat)
    {
        foreach (RaisedPetAccessory accessory in data.Accessories ?? [])
        {
            RaisedPetAccType type = RaisedPetData.GetAccessoryType(accessory.Type ?? "");
            if (type == RaisedPetAccType.Materials)
            {
                ApplySkin(RaisedPetData.GetAccessoryTexture(accessory));
            }
            else if (type != RaisedPetAccType.None && !(noHat && type == RaisedPetAccType.Hat))
            {
                Wear(type, accessory);
            }
        }
    }

    /// <summary>The mood particles come with the pet's look; a pet without them shows the mood on its panel alone.</summary>
    public void PlayPetMoodParticle(SanctuaryPetMeterType meter, bool force)
    {
        PetMoodParticleData? particle = pCurAgeData?._MoodParticlesOnPet.Find(entry => entry._Type == meter);
        if (particle == null || pData == null || (PlatformUtil.IsLowMemoryDevice() && !particle._AllowInLowDevice))
        {
            return;
        }

        float percent = MathF.Ceiling(GetMeterValue(meter) / Math.Max(0.0001f, SanctuaryData.GetMaxMeter(meter, pData)) * 100);
        Transform? shown = FindBone(particle._ParticleObject.Split('/')[^1]);
        shown?.SceneObject.SetActive(force || percent >= particle._ThresholdPercentage);
    }

    public SceneObject? GetAccessoryObject(RaisedPetAccType type) => mAccessories.GetValueOrDefault(type);

    /// <summary>Puts on a saddle or skin that the player holds; false when the inventory has none of it.</summary>
    public bool SetAccessory(int itemID) =>
        CommonInventoryData.pIsReady && CommonInventoryData.pInstance.FindItem(itemID) is { Quantity: > 0 } held && SetAccessory(held.Item);

    /// <summary>Puts on a bought saddle or skin, and marks the record to be saved with it.</summary>
    public bool SetAccessory(ItemData item)
    {
        RaisedPetAccType type = RaisedPetData.GetAccessoryType(item);
        if (pData == null || type == RaisedPetAccType.None)
        {
            return false;
        }

        string texture = item.Texture is { Length: > 0 } textures ? textures[0].TextureName : "";
        pData.SetAccessory(type, type == RaisedPetAccType.Saddle ? item.AssetName : "", texture, item.ItemID);
        pData.SaveData();
        UpdateAccessories(pData, false);
        return true;
    }

    /// <summary>Wears a piece that is only being tried on: a model on its bone, or a skin's tint. The record is not told.</summary>
    public void SetAccessory(RaisedPetAccType type, SceneObject? worn, string texture)
    {
        if (type == RaisedPetAccType.Materials)
        {
            ApplySkin(texture);
            return;
        }

        if (mAccessories.Remove(type, out SceneObject? before) && before != null)
        {
            Destroy(before);
        }

        if (worn == null)
        {
            return;
        }

        Transform bone = FindBone(type == RaisedPetAccType.Saddle ? SADDLE : type.ToString()) ?? Transform;
        worn.Transform.SetParent(bone, false);
        mAccessories[type] = worn;
    }

    private void Wear(RaisedPetAccType type, RaisedPetAccessory accessory)
    {
        if (mAccessories.Remove(type, out SceneObject? worn) && worn != null)
        {
            Destroy(worn);
        }

        if (RaisedPetData.GetAccessoryGeometry(accessory).Length == 0)
        {
            return;
        }

        new SanctuaryPetAccData(accessory, loader =>
        {
            if (this == null || loader.mObj == null)
            {
                return;
            }

            Transform bone = FindBone(type == RaisedPetAccType.Saddle ? SADDLE : type.ToString()) ?? Transform;
            loader.mObj.Transform.SetParent(bone, false);
            mAccessories[type] = loader.mObj;
        }).LoadResource();
    }

    /// <summary>A skin's texture names the tint, as "#rrggbb"; an empty one gives the feathers back their own colours.</summary>
    private void ApplySkin(string tint)
    {
        Color colour = HexUtil.HexToColor(tint.TrimStart('#') + "ff", out Color parsed) ? parsed : new Color(1, 1, 1, 1);
        foreach (Renderer renderer in SceneObject.GetComponentsInChildren<Renderer>())
        {
            renderer.Material.Colors[Material.ColorProperty] = colour;
        }
    }
}
