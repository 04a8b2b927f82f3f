using System.Globalization;
using ZUVoriv.CommonInventory;
using ZUVoriv.Core;
using ZUVoriv.Service;

namespace ZUVoriv.Pet;

/// <summary>
/// Saving: a changed record is marked, and the manager sends one marked record a frame. A save that fails keeps the
/// record marked, so the change goes out again once the server answers; a failed record waits a while before it is
/// sent again, so that a server that is away is not asked every frame.
/// </summary>
public sealed partial class RaisedPetData
{
    /// <summary>Seconds that a record whose save failed waits before the flush sends it again.</summary>
    public const float RETRY_SECONDS = 10;

    private static readonly string[] SavedAttributes = ["HatchTime", "Priority", "FoodEffect", "IncubatorID", "NameCustomized"];

    [System.Xml.Serialization.XmlIgnore] private int mSavesInFlight;
    [System.Xml.Serialization.XmlIgnore] private float mRetryAt;

    public void SaveData()
    {
        if (pNoSave)
        {
            VTDebug.Log("Pet save disabled");
        }
        else
        {
            mIsDirty = true;
        }
    }

    /// <summary>Sends the first marked record of the type, active before released; one a call.</summary>
    public static void FlushSaveCache(int typeID)
    {
        RaisedPetData? marked = FirstMarked(pActivePets, typeID) ?? FirstMarked(pReleasedPets, typeID);
        marked?.SaveDataReal(null, null, false);
    }

    private static RaisedPetData? FirstMarked(Dictionary<int, List<RaisedPetData>?> store, int typeID) =>
        store.GetValueOrDefault(typeID)?.FirstOrDefault(pet => pet.mIsDirty && pet.mSavesInFlight == 0 && Time.RealNow >= pet.mRetryAt);

    /// <summary>Sends the record now: whole, or its meters alone.</summary>
    public void SaveDataReal(RaisedPetSaveEventHandler? callback, List<CommonInventoryRequest>? inInventoryRequest, bool savePetMeterAlone)
    {
        if (pNoSave)
        {
            mIsDirty = false;
            VTDebug.Log("Pet save disabled");
            callback?.Invoke(new SetRaisedPetResponse { RaisedPetSetResult = RaisedPetSetResult.Success });
            return;
        }

        // One answered save at a time: the mark stays, so the change goes with the next save, and the caller is told.
        if (mRaisedPetSaveEventHandler != null)
        {
            mIsDirty = true;
            callback?.Invoke(new SetRaisedPetResponse { RaisedPetSetResult = RaisedPetSetResult.Failure });
            return;
        }

        mIsDirty = false;
        Send(callback, inInventoryRequest, savePetMeterAlone);
    }

    /// <summary>Readies a whole save without sending it: the record keeps only the attributes that changed.</summary>
    public void SetupSaveData()
    {
        WriteSavedAttributes();
        Attributes = ChangedAttributes();
        SyncState();
        DumpData();
    }

    /// <summary>Takes the growth state of the type whose name is the stage's.</summary>
    public void SyncState()
    {
        if (pGrowStates.GetValueOrDefault(PetTypeID) is not { } states)
        {
            return;
        }

        foreach (RaisedPetGrowthState state in states.Where(state => string.Equals(state.Name, pStage.ToString(), StringComparison.OrdinalIgnoreCase)))
        {
            GrowthState = state;
        }
    }

    public void SetPetEventHandler(string inType, ServiceEvent inEvent, float inProgress, object? inObject, object? inUserData)
    {
        if (inEvent is not (ServiceEvent.ERROR or ServiceEvent.COMPLETE))
        {
            return;
        }

        mSavesInFlight = Math.Max(0, mSavesInFlight - 1);
        var sent = inUserData as SentSave;
        var response = inEvent == ServiceEvent.COMPLETE ? inObject as SetRaisedPetResponse : null;
        if (response?.RaisedPetSetResult == RaisedPetSetResult.Success)
        {
            OnSaved(sent);
        }
        else
        {
            OnSaveFailed(inEvent);
        }

        RaisedPetSaveEventHandler? callback = mRaisedPetSaveEventHandler;
        mRaisedPetSaveEventHandler = null;
        if (sent?.HeldCallback == true)
        {
            callback?.Invoke(response ?? new SetRaisedPetResponse { RaisedPetSetResult = RaisedPetSetResult.Failure });
        }
        else if (response?.RaisedPetSetResult == RaisedPetSetResult.InvalidPetName)
        {
            Name = null;
        }
    }

    private void Send(RaisedPetSaveEventHandler? callback, List<CommonInventoryRequest>? inInventoryRequest, bool savePetMeterAlone)
    {
        (RaisedPetAttribute[]? attributes, RaisedPetColor[]? colors, RaisedPetSkill[]? skills) = (Attributes, Colors, Skills);
        if (savePetMeterAlone)
        {
            (Attributes, Colors, Skills) = (null, null, null);
        }
        else
        {
            WriteSavedAttributes();
            attributes ??= Attributes;
            Attributes = ChangedAttributes();
        }

        SyncState();
        DumpData();
        var sent = new SentSave(savePetMeterAlone, [.. (Attributes ?? []).Select(attr => attr.Key ?? "")], callback != null);
        mRaisedPetSaveEventHandler = callback;
        mSavesInFlight++;
        PetService.SetRaisedPet(this, inInventoryRequest, SetPetEventHandler, sent);
        pTextureUpdated = false;
        (Attributes, Colors, Skills) = savePetMeterAlone ? (attributes, colors, skills) : (attributes, Colors, Skills);
    }

    private void WriteSavedAttributes()
    {
        SetAttrData(SavedAttributes[0], FormatDate(pHatchEndTime), DataType.STRING);
        SetAttrData(SavedAttributes[1], pPriority.ToString(CultureInfo.InvariantCulture), DataType.INT);
        SetAttrData(SavedAttributes[2], GetFoodEffectString(), DataType.STRING);
        SetAttrData(SavedAttributes[3], pIncubatorID.ToString(CultureInfo.InvariantCulture), DataType.INT);
        SetAttrData(SavedAttributes[4], pIsNameCustomized ? "True" : "False", DataType.BOOL);
    }

    private RaisedPetAttribute[]? ChangedAttributes() =>
        Attributes == null ? null : [.. Attributes.Where(attr => mChangedAttributeNames.Contains(attr.Key ?? ""))];

    /// <summary>Only the names that this save carried are settled; a change made while it was on its way stays noted.</summary>
    private void OnSaved(SentSave? sent)
    {
        if (sent is { MetersAlone: false })
        {
            foreach (string name in sent.AttributeNames)
            {
                mChangedAttributeNames.RemoveAll(changed => changed == name);
            }
        }
    }

    private void OnSaveFailed(ServiceEvent inEvent)
    {
        mIsDirty = !pNoSave;
        mRetryAt = Time.RealNow + RETRY_SECONDS;
        if (inEvent == ServiceEvent.ERROR)
        {
            Log.Error("Raised Pet data set failed");
        }
        else
        {
            VTDebug.Log("Raised Pet data set failed");
        }
    }

    /// <summary>What a save's reply needs to know of what was sent.</summary>
    private sealed record SentSave(bool MetersAlone, List<string> AttributeNames, bool HeldCallback);
}
