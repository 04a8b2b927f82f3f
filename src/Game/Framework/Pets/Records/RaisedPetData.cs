/*
 * Holds one pet's record in two groups of fields: those with an XmlElement name go to and from
 * XML, those with XmlIgnore live in memory only. New records come from CreateCustomizedPetData, or
 * from InitDefault, which can also hand the record to UpdateActivePet. An egg goes through
 * StartHatching and then HatchPet, and SetState moves pStage at both steps. SetState, SetSleepMode
 * and Invalidate change memory first and save only when asked, while StartHatching saves by itself
 * and HatchPet leaves that to its caller.
 */
using System.Xml.Serialization;
using ZUVoriv.Core;
using ZUVoriv.User;

namespace ZUVoriv.Pet;

/// <summary>
/// One raised pet of a user, as the pet web services keep it, with what only the device knows of it beside. The
/// store of every record, and their loading and saving, is the static side of this class.
/// </summary>
[XmlRoot("RPD", Namespace = "")]
public sealed partial class RaisedPetData
{
    /// <summary>
    /// Looked up again at each use, so the static members follow whichever world is current instead
    /// of holding on to one world's state.
    /// </summary>
    private static RaisedPetDataState Own => World.Current.Get<RaisedPetDataState>();

    /// <summary>The model of a pet made without one.</summary>
    public static string DEFAULT_PET_MODEL { get => Own.DEFAULT_PET_MODEL; set => Own.DEFAULT_PET_MODEL = value; }

    [XmlElement("id")] public int RaisedPetID;
    [XmlElement("eid", IsNullable = true)] public Guid? EntityID;
    [XmlElement("uid")] public Guid UserID;
    [XmlElement("n")] public string? Name;
    [XmlElement("ptid")] public int PetTypeID;
    [XmlElement("gs")] public RaisedPetGrowthState? GrowthState;
    [XmlElement("ip", IsNullable = true)] public int? ImagePosition;
    [XmlElement("g")] public string? Geometry;
    [XmlElement("t")] public string? Texture;
    [XmlElement("gd")] public Gender Gender;
    [XmlElement("ac")] public RaisedPetAccessory[]? Accessories;
    [XmlElement("at")] public RaisedPetAttribute[]? Attributes;
    [XmlElement("c")] public RaisedPetColor[]? Colors;
    [XmlElement("sk")] public RaisedPetSkill[]? Skills;
    [XmlElement("st")] public RaisedPetState[]? States;
    [XmlElement("is")] public bool IsSelected;
    [XmlElement("ir")] public bool IsReleased;
    [XmlElement("cdt")] public DateTime CreateDate;
    [XmlElement("updt")] public DateTime UpdateDate;

    [XmlIgnore] public RaisedPetStage pStage = RaisedPetStage.NONE;
    [XmlIgnore] public Texture? pTexture;
    [XmlIgnore] public object? pTextureBMP;
    [XmlIgnore] public DateTime pHatchEndTime = DateTime.MinValue;
    [XmlIgnore] public bool pIsSleeping;
    [XmlIgnore] public bool pTextureUpdated;
    [XmlIgnore] public bool pNoSave;
    [XmlIgnore] public bool pIsActive;
    [XmlIgnore] public SceneObject? pObject;
    [XmlIgnore] public bool mIsDirty;
    [XmlIgnore] public bool pIsNameCustomized;
    [XmlIgnore] public int pPriority;
    [XmlIgnore] public Dictionary<int, DateTime> pFoodEffect = [];
    [XmlIgnore] public int pRank = 1;
    /// <summary>
    /// Stays -1 until StartHatching names an incubator.
    /// </summary>
    [XmlIgnore] public int pIncubatorID = -1;
    [XmlIgnore] public bool pAbortCreation;
    [XmlIgnore] public RaisedPetSaveEventHandler? mRaisedPetSaveEventHandler;
    [XmlIgnore] public float mHatchDuration = 720;
    [XmlIgnore] public List<string> mChangedAttributeNames = [];

    /// <summary>
    /// XmlSerializer needs a constructor without parameters, and the copy constructor below keeps
    /// the compiler from supplying one.
    /// </summary>
    public RaisedPetData()
    {
    }

    /// <summary>A copy that shares the source's lists and growth state; what only the device knows starts afresh.</summary>
    public RaisedPetData(RaisedPetData source)
    {
        RaisedPetID = source.RaisedPetID;
        EntityID = source.EntityID;
        UserID = source.UserID;
        Name = source.Name;
        PetTypeID = source.PetTypeID;
        ImagePosition = source.ImagePosition;
        Geometry = source.Geometry;
        Texture = source.Texture;
        Gender = source.Gender;
        IsSelected = source.IsSelected;
        IsReleased = source.IsReleased;
        CreateDate = source.CreateDate;
        UpdateDate = source.UpdateDate;
        // The stage is not part of the XML but is copied all the same; without this line the copy
        // would stand at NONE.
        pStage = source.pStage;
        GrowthState = source.GrowthState;
        Accessories = source.Accessories;
        Attributes = source.Attributes;
        Colors = source.Colors;
        Skills = source.Skills;
        States = source.States;
    }

    [XmlIgnore]
    public float pHatchDuration
    {
        get => mHatchDuration;
        set => mHatchDuration = value;
    }

    /// <summary>A new record of a type at a stage, with a model (the default one when none is named) and colours.</summary>
    public static RaisedPetData CreateCustomizedPetData(
        int ptype, RaisedPetStage stage, string? resName, Gender gender, Color[]? colorMap, bool noColorMap)
    {
        var data = new RaisedPetData
        {
            PetTypeID = ptype,
            pStage = stage,
            Gender = gender,
            Texture = "",
            Geometry = string.IsNullOrEmpty(resName) ? DEFAULT_PET_MODEL : resName,
            Skills = [],
        };
        // Given colours win over noColorMap. With none given, false yields red, green and black in
        // that order, and true leaves Colors null, which GetColor reads as white.
        if (colorMap != null)
        {
            data.SetColors(colorMap);
        }
        else if (!noColorMap)
        {
            data.SetColors([new Color(1, 0, 0, 1), new Color(0, 1, 0, 1), new Color(0, 0, 0, 1)]);
        }

        return data;
    }

    public static RaisedPetData InitDefault(int ptype, RaisedPetStage stage, string? resName, Gender gender, bool addToActivePets)
    {
        RaisedPetData data = CreateCustomizedPetData(ptype, stage, resName, gender, null, true);
        if (addToActivePets)
        {
            UpdateActivePet(ptype, data);
        }

        return data;
    }

    public void SetColors(Color[]? colorMap)
    {
        if (colorMap != null)
        {
            // Order is the colour's place in the input, counted from 0, and alpha is dropped. A
            // new array replaces the old one, so a copy that shared the old array keeps its
            // colours. A null map leaves the present colours alone.
            Colors = [.. colorMap.Select((color, index) =>
                new RaisedPetColor { Order = index, Red = color.R, Green = color.G, Blue = color.B })];
        }
    }

    /// <summary>
    /// Looks up by place in the array, not by Order. A missing array or an id out of range gives
    /// opaque white instead of an exception.
    /// </summary>
    public Color GetColor(int id) =>
        Colors != null && id >= 0 && id < Colors.Length
            ? new Color(Colors[id].Red, Colors[id].Green, Colors[id].Blue, 1)
            : new Color(1, 1, 1, 1);

    /// <summary>Sets the stage, and with <paramref name="savedata"/> marks the record to be saved.</summary>
    public void SetState(RaisedPetStage st, bool savedata = false)
    {
        // An unchanged stage ends here, so even a call with savedata true saves nothing.
        if (st == pStage)
        {
            return;
        }

        VTDebug.Log($"Raised Pet state changed from [{pStage}] to [{st}]", 100);
        pStage = st;
        if (savedata)
        {
            SaveData();
        }
    }

    /// <summary>
    /// Stages before CHILD share index 0 with BABY, so the way back through GetGrowthStage can lose
    /// the stage: HATCHING gives 0, and 0 gives BABY.
    /// </summary>
    public static int GetAgeIndex(RaisedPetStage rs) => rs switch
    {
        RaisedPetStage.CHILD => 1,
        RaisedPetStage.TEEN => 2,
        RaisedPetStage.ADULT => 3,
        RaisedPetStage.TITAN => 4,
        _ => 0,
    };

    public static RaisedPetStage GetGrowthStage(int age) => age switch
    {
        0 => RaisedPetStage.BABY,
        1 => RaisedPetStage.CHILD,
        2 => RaisedPetStage.TEEN,
        3 => RaisedPetStage.ADULT,
        4 => RaisedPetStage.TITAN,
        _ => RaisedPetStage.NONE,
    };

    /// <summary>
    /// Letter case is ignored, so "teen" finds TEEN. A null or unknown name falls to the enum's
    /// default value, 0, which is NONE.
    /// </summary>
    public static RaisedPetStage FindStateByName(string? sname) =>
        Enum.GetValues<RaisedPetStage>().FirstOrDefault(stage => string.Equals(stage.ToString(), sname, StringComparison.OrdinalIgnoreCase));

    public void SetSleepMode(bool issleep, bool savedata)
    {
        if (pIsSleeping == issleep)
        {
            return;
        }

        pIsSleeping = issleep;
        if (savedata)
        {
            SaveData();
        }
    }

    public void Invalidate(bool save)
    {
        // -999 is the mark that IsValid tests for, so giving pPriority another value makes the
        // record valid again. The mark is not part of the XML.
        pPriority = -999;
        if (save)
        {
            SaveData();
        }
    }

    public bool IsValid() => pPriority != -999;

    /// <summary>
    /// The "or" joins the two stages inside the pattern, so the type range, 12 to 17 inclusive, and
    /// a non-empty Geometry are required for TEEN and ADULT alike.
    /// </summary>
    public bool IsReleasePetDataOK() =>
        PetTypeID is >= 12 and <= 17 && !string.IsNullOrEmpty(Geometry) && pStage is RaisedPetStage.TEEN or RaisedPetStage.ADULT;

    public void SetHatchEndTime(DateTime hatchTime) => pHatchEndTime = hatchTime;

    public void StartHatching(float hatchDuration, int incubatorID)
    {
        pIncubatorID = incubatorID;
        // The duration is in minutes: 90 from 10:00 ends at 11:30.
        pHatchEndTime = ServerTime.pCurrentTime.AddMinutes(hatchDuration);
        // Called without savedata because SaveDataReal follows, once incubator, end time and stage
        // are all set.
        SetState(RaisedPetStage.HATCHING);
        VTDebug.Log("Egg hatching started :" + PetTypeID);
        SaveDataReal(null, null, false);
    }

    /// <summary>The egg hatches into a baby of a model and colours, with no skills or meters yet. Nothing is saved.</summary>
    public void HatchPet(string? resName, Color[]? colorMap, Gender gender)
    {
        VTDebug.Log("Pet Hatched");
        // Taken as given: an empty name does not fall back to the default model as it does in
        // CreateCustomizedPetData.
        Geometry = resName;
        Texture = "";
        Name = "";
        pHatchEndTime = ServerTime.pCurrentTime;
        SetState(RaisedPetStage.BABY);
        // With a null colorMap the hatched pet keeps the colours the record already had.
        SetColors(colorMap);
        Gender = gender;
        Skills = null;
        States = null;
        pTexture = null;
        pTextureBMP = null;
    }
}
