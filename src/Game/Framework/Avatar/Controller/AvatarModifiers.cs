using System.Globalization;
using System.Reflection;
using ZUVoriv.Pet;
using ZUVoriv.User;

namespace ZUVoriv.Avatar;

/// <summary>
/// Worn things and the pet's saddle that scale how the keeper moves and flies, and the health its rank gives it.
/// </summary>
internal sealed class AvatarModifiers(AvatarController owner)
{
    private AvatarController Owner { get; } = owner;

    private const string HEALTH_ATTRIBUTE = "HEALTH";

    public void SetupModifiers()
    {
        foreach (ModifierAttributes pair in Owner._ModifierAttributes)
        {
            if (pair._ItemAttribute.Length > 0 && pair._FieldToModify.Length > 0)
            {
                AvatarController.AddModifier(pair._ItemAttribute, pair._FieldToModify);
            }
        }
    }

    /// <summary>Adds one attribute to a table of summed scalings by field; values that do not read are logged.</summary>
    public void GetModifiers(ref Dictionary<string, float> table, string key, string value)
    {
        if (!AvatarController.mModifierFieldMap.TryGetValue(key, out string? field))
        {
            return;
        }

        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float amount))
        {
            VTDebug.LogError("Couldn't parse modifier value: " + key);
            return;
        }

        table[field] = table.GetValueOrDefault(field) + amount;
    }

    /// <summary>Rebuilds the keeper's records from the designer's before scaling them, so scalings never pile up.</summary>
    public void RefreshAvatarModifiers()
    {
        if (!Owner.IsCurrentPlayer)
        {
            return;
        }

        Owner.InitializeModifiedStateData();
        for (int i = 0; i < Owner.mModifiedStateData!.Length; i++)
        {
            ApplyAvatarModifiers(ref Owner.mModifiedStateData[i]);
        }

        if (Owner.GetStateDataFromSubState(Owner.mSubState) is { } current)
        {
            Owner.mCurrentStateData = current;
        }
    }

    public void OnUpdateAvatar() => RefreshAvatarModifiers();

    public void ApplyAvatarModifiers(ref AvatarStateData data)
    {
        if (AvAvatar.pObject == null || AvAvatar.pObject.GetComponent<AvatarController>() == null)
        {
            return;
        }

        foreach ((string field, float modifier) in Gather(AvatarController.pWornAttributes()))
        {
            AvatarController.ApplyStateDataModifier(field, modifier, ref data);
        }
    }

    public void ApplyAvatarModifiers(ref AvatarFlyingData? data)
    {
        if (data == null)
        {
            return;
        }

        foreach ((string field, float modifier) in Gather(AvatarController.pWornAttributes()))
        {
            AvatarController.ApplyAvAvatarFlyingDataModifier(field, modifier, ref data);
        }
    }

    /// <summary>The current pet's saddle, as the player holds it, scales the flight by its item's attributes.</summary>
    public void ApplyPetModifiers(ref AvatarFlyingData? data)
    {
        if (data == null || SanctuaryManager.pCurPetData is not { } pet || pet.GetAccessoryItemID(RaisedPetAccType.Saddle) is var saddle && saddle < 1
            || !CommonInventory.CommonInventoryData.pIsReady
            || CommonInventory.CommonInventoryData.pInstance.FindItem(saddle)?.Item?.Attribute is not { Length: > 0 } attributes)
        {
            return;
        }

        foreach ((string field, float modifier) in Gather(attributes.Select(attribute => new KeyValuePair<string, string>(attribute.Key, attribute.Value))))
        {
            AvatarController.ApplyAvAvatarFlyingDataModifier(field, modifier, ref data);
        }
    }

    private Dictionary<string, float> Gather(IEnumerable<KeyValuePair<string, string>> attributes)
    {
        Dictionary<string, float> table = [];
        foreach ((string key, string value) in attributes)
        {
            GetModifiers(ref table, key, value);
        }

        return table;
    }

    /// <summary>
    /// Scales a fresh copy of the flight tuning that the keeper was given, so that mounting or gliding again applies
    /// each worn item once rather than on top of the last scaling.
    /// </summary>
    internal void RefreshFlightData()
    {
        if (Owner._BaseFlyingData == null || !Owner.mRefreshFlightData)
        {
            return;
        }

        IAvatarMount? pet = AvatarController.pCurrentMount();
        if (Owner.mPlayerMounted && pet is not { pIsMounted: true })
        {
            return;
        }

        AvatarFlyingData? fresh = Owner._BaseFlyingData.Clone();
        ApplyAvatarModifiers(ref fresh);
        if (Owner.mPlayerMounted)
        {
            ApplyPetModifiers(ref fresh);
        }

        Owner.mFlyingData = fresh;
        Owner.mRefreshFlightData = false;
    }

    /// <summary>Once the ranks are known, the keeper's health is its rank's, and it starts full.</summary>
    internal void SetUpHealthOnce()
    {
        if (mHealthSetUp || !UserRankData.pIsReady)
        {
            return;
        }

        int rank = UserRankData.pInstance?.RankID ?? 1;
        Owner._Stats._MaxHealth = UserRankData.GetAttribute(UserRankType.UserRank, rank, HEALTH_ATTRIBUTE, 1f, orLower: true);
        Owner._Stats._CurrentHealth = Owner._Stats._MaxHealth;
        Owner._Stats._CurrentAir = Owner._Stats._MaxAir;
        Owner.mCanRegenHealth = true;
        mHealthSetUp = true;
    }

    private bool mHealthSetUp;
}
