/*
 * Reads and changes the named parts of a pet's record: accessories, skills, states and attributes.
 * Each part is a collection that may be null and is searched by name, and the setters add an entry
 * when none is found. Changes stay in the record until it is saved; only the skill methods can
 * save at once, and SetAttrData also notes the names that the next full save must send. The date
 * and food-effect helpers define the text form that attributes use, which ResolveLoadedData reads
 * back.
 */
using System.Globalization;
using System.Text;
using ZUVoriv.Core;
using ZUVoriv.Item;

namespace ZUVoriv.Pet;

public sealed partial class RaisedPetData
{
    /// <summary>
    /// Splits the model's path from the item id in an accessory's geometry, so a path must not
    /// contain it.
    /// </summary>
    private const char ITEM_SEPARATOR = '&';
    private const int CATEGORY_SADDLE = 380;
    private const int CATEGORY_SKIN = 424;

    /// <summary>
    /// Dates are written and read in this one culture, whatever the device's own, so that month and
    /// day cannot change places between a save and a load.
    /// </summary>
    private static readonly CultureInfo DateCulture = CultureInfo.GetCultureInfo("en-US");

    /// <summary>
    /// The enumerator's name is the stored key, so renaming one would lose the accessories already
    /// saved under it.
    /// </summary>
    public RaisedPetAccessory? GetAccessory(RaisedPetAccType atype) => GetAccessory(atype.ToString());

    public RaisedPetAccessory? GetAccessory(string atype) => Accessories?.FirstOrDefault(ac => ac.Type == atype);

    /// <summary>
    /// The part before the first separator: "Hats/Cap&amp;55" gives "Hats/Cap". A missing accessory
    /// gives an empty text, never null.
    /// </summary>
    public static string GetAccessoryGeometry(RaisedPetAccessory? ac) => ac?.Geometry is { } geo ? geo.Split(ITEM_SEPARATOR)[0] : "";

    public string GetAccessoryGeometry(RaisedPetAccType atype) => GetAccessoryGeometry(GetAccessory(atype));

    public static string GetAccessoryTexture(RaisedPetAccessory? ac) => ac?.Texture ?? "";

    public string GetAccessoryTexture(RaisedPetAccType atype) => GetAccessoryTexture(GetAccessory(atype));

    /// <summary>The worn item's id, between the first and second "&amp;" of the geometry; 0 when there is none.</summary>
    public static int GetAccessoryItemID(RaisedPetAccessory? ac)
    {
        string[] parts = (ac?.Geometry ?? "").Split(ITEM_SEPARATOR);
        // "Hats/Cap&55" gives 55. A geometry emptied by RemoveAccessory splits into one part only,
        // and so gives 0.
        return parts.Length > 1 ? StringUtil.Parse(parts[1], 0) : 0;
    }

    public int GetAccessoryItemID(RaisedPetAccType atype) => GetAccessoryItemID(GetAccessory(atype));

    /// <summary>
    /// A kind that is not worn reads as item 0, so the answer is meaningful only for an id other
    /// than 0.
    /// </summary>
    public bool HasAccessory(int inItemID) =>
        Enum.GetValues<RaisedPetAccType>().Any(atype => GetAccessoryItemID(atype) == inItemID);

    public void SetAccessory(RaisedPetAccType atype, string? geo, string? tex, int itemID)
    {
        RaisedPetAccessory? accessory = GetAccessory(atype);
        if (accessory == null)
        {
            accessory = new RaisedPetAccessory { Type = atype.ToString() };
            // A new collection replaces the old one, so code that still holds the earlier one does
            // not see the added entry.
            Accessories = [.. Accessories ?? [], accessory];
        }

        // The id is always appended, even when geo is null, which gives "&55" for item 55.
        // GetAccessoryItemID relies on this layout.
        accessory.Geometry = geo + ITEM_SEPARATOR + itemID.ToString(CultureInfo.InvariantCulture);
        accessory.Texture = tex;
    }

    /// <summary>Takes it off; the entry stays, empty, so that a save tells the server.</summary>
    public void RemoveAccessory(RaisedPetAccType atype)
    {
        if (GetAccessory(atype) is { } accessory)
        {
            accessory.Geometry = "";
            accessory.Texture = "";
        }
    }

    /// <summary>
    /// Knows only the two fixed categories. The overload that takes an item also searches the pet
    /// types.
    /// </summary>
    public static RaisedPetAccType GetAccessoryType(int inCategory) => inCategory switch
    {
        CATEGORY_SADDLE => RaisedPetAccType.Saddle,
        CATEGORY_SKIN => RaisedPetAccType.Materials,
        _ => RaisedPetAccType.None,
    };

    /// <summary>A saddle or a skin by its category, or any kind that a pet type sells in the item's category, such as a hat.</summary>
    public static RaisedPetAccType GetAccessoryType(ItemData inItemData) =>
        inItemData.HasCategory(CATEGORY_SADDLE) ? RaisedPetAccType.Saddle
        : inItemData.HasCategory(CATEGORY_SKIN) ? RaisedPetAccType.Materials
        : (SanctuaryData.pPetTypes ?? []).SelectMany(type => type._AccTypeInfo)
            .FirstOrDefault(kind => kind._CatID > 0 && inItemData.HasCategory(kind._CatID))?._Type ?? RaisedPetAccType.None;

    /// <summary>
    /// The match is exact and case-sensitive; a name that is not listed is logged and gives None.
    /// </summary>
    public static RaisedPetAccType GetAccessoryType(string aname)
    {
        switch (aname)
        {
            case "Hat": return RaisedPetAccType.Hat;
            case "Texture": return RaisedPetAccType.Texture;
            case "Saddle": return RaisedPetAccType.Saddle;
            case "Horn": return RaisedPetAccType.Horn;
            case "BumpMap": return RaisedPetAccType.BumpMap;
            case "Materials": return RaisedPetAccType.Materials;
            default:
                VTDebug.LogError("Accessory type not found");
                return RaisedPetAccType.None;
        }
    }

    public RaisedPetSkill? GetSkillData(string skillName) => Skills?.FirstOrDefault(skill => skill.Key == skillName);

    /// <summary>
    /// A skill the pet does not have counts as level 0.
    /// </summary>
    public float GetSkillLevel(string skill) => GetSkillData(skill)?.Value ?? 0;

    public static void SetSkill(RaisedPetSkill sd, float newval)
    {
        sd.Value = newval;
        // Every write stamps the server's time, even when the value is unchanged.
        sd.UpdateDate = ServerTime.pCurrentTime;
    }

    public void UpdateSkillData(string skillName, float newval, bool save)
    {
        VTDebug.Log("Skill [" + skillName + "] updated to " + newval.ToString(CultureInfo.InvariantCulture));
        RaisedPetSkill? skill = GetSkillData(skillName);
        if (skill == null)
        {
            skill = new RaisedPetSkill { Key = skillName };
            Skills = [.. Skills ?? [], skill];
        }

        SetSkill(skill, newval);
        // Pass false to make several changes and save them together later.
        if (save)
        {
            SaveData();
        }
    }

    public void RemoveSkillData(string skillName, bool save)
    {
        VTDebug.Log("Skill [" + skillName + "] is removing");
        if (Skills != null && Skills.Any(skill => skill.Key == skillName))
        {
            // Drops every entry with this name, while RemoveAttrData drops only the first.
            Skills = [.. Skills.Where(skill => skill.Key != skillName)];
        }

        // Saves when asked to, even if there was nothing to remove.
        if (save)
        {
            SaveData();
        }
    }

    public RaisedPetState? FindStateData(string sName) => States?.FirstOrDefault(state => state.Key == sName);

    /// <summary>
    /// Returns the entry held in the record, so a change to the result changes the pet.
    /// </summary>
    public RaisedPetState SetStateData(string sName, float cval)
    {
        RaisedPetState? state = FindStateData(sName);
        if (state == null)
        {
            state = new RaisedPetState { Key = sName };
            States = [.. States ?? [], state];
        }

        state.Value = cval;
        return state;
    }

    public RaisedPetAttribute? FindAttrData(string sName) => Attributes?.FirstOrDefault(attr => attr.Key == sName);

    /// <summary>Notes every change of an attribute, so that the next full save sends it.</summary>
    public RaisedPetAttribute SetAttrData(string sName, string cval, DataType dt)
    {
        RaisedPetAttribute? attribute = FindAttrData(sName);
        if (attribute == null)
        {
            attribute = new RaisedPetAttribute { Key = sName };
            Attributes = [.. Attributes ?? [], attribute];
            mChangedAttributeNames.Add(sName);
        }
        else if (attribute.Value != cval)
        {
            mChangedAttributeNames.Add(sName);
        }

        attribute.Type = dt;
        attribute.Value = cval;
        return attribute;
    }

    public bool RemoveAttrData(string sName)
    {
        // The null test comes first, so the search runs only on an existing array. "is var index"
        // always matches and merely keeps the result, which is negative when the name is absent.
        if (Attributes == null || Array.FindIndex(Attributes, attr => attr.Key == sName) is var index && index < 0)
        {
            return false;
        }

        // With three attributes and index 1, this takes the first, skips two and keeps the third,
        // so the order of the rest is unchanged.
        Attributes = [.. Attributes.Take(index), .. Attributes.Skip(index + 1)];
        return true;
    }

    /// <summary>
    /// Either sign is enough: a stage text that is not empty, or a name flag that reads as true.
    /// </summary>
    public bool IsPetCustomized() =>
        FindAttrData("_LastCustomizedStage") is { Value.Length: > 0 }
        || StringUtil.Parse(FindAttrData("NameCustomized")?.Value, false);

    /// <summary>
    /// The general format stops at whole seconds, so fractions are lost when the date is read back.
    /// </summary>
    public static string FormatDate(DateTime date) => date.ToString("G", DateCulture);

    public static bool TryReadDate(string? text, out DateTime date) =>
        DateTime.TryParse(text, DateCulture, DateTimeStyles.None, out date);

    /// <summary>
    /// Gives "7=date|9=date" for two effects and an empty text for none. The separators must not
    /// occur in a formatted date, or SplitFoodEffect cuts it in the wrong place.
    /// </summary>
    public static string GetFoodEffectAsString(Dictionary<int, DateTime> inFoodEffect, string seperator, string keySeperator) =>
        string.Join(seperator, inFoodEffect.Select(effect =>
            effect.Key.ToString(CultureInfo.InvariantCulture) + keySeperator + FormatDate(effect.Value)));

    public string GetFoodEffectString() => GetFoodEffectAsString(pFoodEffect, "|", "=");

    public void SplitFoodEffect(string dateTimeString, string seperator, string keySeperator)
    {
        foreach (string part in dateTimeString.Split(seperator))
        {
            int at = part.IndexOf(keySeperator, StringComparison.Ordinal);
            // Cuts at the first key separator and skips a part that lacks one, or whose key or
            // date cannot be read. In "7=date|x" the 7 is kept and "x" is passed over, and an
            // empty text adds nothing.
            if (at >= 0 && int.TryParse(part[..at], CultureInfo.InvariantCulture, out int key)
                && TryReadDate(part[(at + keySeperator.Length)..], out DateTime end))
            {
                // A key that occurs twice keeps the later date, and keys already present but not
                // named in the text stay.
                pFoodEffect[key] = end;
            }
        }
    }

    /// <summary>
    /// Null collections print just their heading, so the dump also works on a record that is only
    /// partly filled.
    /// </summary>
    public string GetDebugString()
    {
        var text = new StringBuilder("Raised Pet Data\n");
        text.Append("TypeID = ").Append(PetTypeID).Append('\n');
        text.Append("UserID = ").Append(UserID).Append('\n');
        text.Append("Name = ").Append(Name).Append('\n');
        text.Append("ImagePosition = ").Append(ImagePosition?.ToString(CultureInfo.InvariantCulture) ?? "NULL").Append('\n');
        if (GrowthState != null)
        {
            text.Append("GrowthState ID = ").Append(GrowthState.GrowthStateID).Append(", Name = ").Append(GrowthState.Name)
                .Append(", PetTypeID = ").Append(GrowthState.PetTypeID).Append(", Order = ").Append(GrowthState.Order).Append('\n');
        }

        text.Append("Geometry = ").Append(Geometry).Append('\n');
        text.Append("Texture = ").Append(Texture).Append('\n');
        text.Append("Gender = ").Append(Gender).Append('\n');
        text.Append("Accessories\n");
        foreach (RaisedPetAccessory ac in Accessories ?? [])
        {
            text.Append("  ").Append(ac.Type).Append(' ').Append(ac.Geometry).Append(' ').Append(ac.Texture).Append('\n');
        }

        text.Append("Attributes\n");
        foreach (RaisedPetAttribute attr in Attributes ?? [])
        {
            text.Append("  ").Append(attr.Key).Append(" = ").Append(attr.Value).Append('\n');
        }

        text.Append("Skills\n");
        foreach (RaisedPetSkill skill in Skills ?? [])
        {
            text.Append("  ").Append(skill.Key).Append(" = ").Append(skill.Value.ToString(CultureInfo.InvariantCulture))
                .Append(' ').Append(FormatDate(skill.UpdateDate)).Append('\n');
        }

        text.Append("States\n");
        foreach (RaisedPetState state in States ?? [])
        {
            text.Append("  ").Append(state.Key).Append(" = ").Append(state.Value.ToString(CultureInfo.InvariantCulture)).Append('\n');
        }

        text.Append("Colors\n");
        foreach (RaisedPetColor color in Colors ?? [])
        {
            // The culture is given explicitly so that the decimal point does not turn into a comma
            // beside the commas that part the channels.
            text.Append(CultureInfo.InvariantCulture, $"  {color.Order}: {color.Red}, {color.Green}, {color.Blue}\n");
        }

        return text.Append("Create Date = ").Append(FormatDate(CreateDate)).ToString();
    }

    public void DumpData() => VTDebug.LogWarning(GetDebugString());

    public void DumpDataX() => VTDebug.LogWarning(GetDebugString());
}
