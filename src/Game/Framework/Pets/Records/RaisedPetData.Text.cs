/*
 * Turns a pet record into one line of text and reads it back. SaveToResStringEx and
 * ParseResStringEx mirror each other, so a field code added to one needs its counterpart in the
 * other. LoadFromResString makes a new record and also accepts a positional layout without field
 * codes, telling the two apart by the first part. The round trip is not exact: colours are rounded
 * down to whole steps, and reserved characters are lost.
 */
using System.Globalization;
using System.Text;

namespace ZUVoriv.Pet;

/// <summary>
/// The record's one-line text form: fields of a code and values, each followed by "$", closed by "*". Nothing is
/// escaped, so a name loses its "*" and "$" when written, and numbers are written the same in every language.
/// </summary>
public sealed partial class RaisedPetData
{
    private const char FIELD_END = '*';
    private const char VALUE_END = '$';

    public string SaveToResStringEx(string? userdata)
    {
        var text = new StringBuilder();
        if (!string.IsNullOrEmpty(userdata))
        {
            // User data has to stay the first field, because IsMounted tests the start of the
            // text.
            Field(text, "U", Clean(userdata));
        }

        // Type 1 is left out because the reader starts from 1; the two defaults must stay the
        // same.
        if (PetTypeID != 1)
        {
            Field(text, "I", PetTypeID.ToString(CultureInfo.InvariantCulture));
        }

        if (!string.IsNullOrEmpty(Geometry))
        {
            Field(text, "G", Clean(Geometry));
        }

        if (!string.IsNullOrEmpty(Texture))
        {
            Field(text, "T", Clean(Texture));
        }

        Field(text, "A", StageCode(pStage));
        text.Append(pIsSleeping ? "P$T*" : "P$F*");
        if (Colors is { Length: > 0 })
        {
            // The cast cuts off the fraction: 0.5 gives 49.5, is written as 49 and comes back as
            // about 0.495, while 1 is written as 99 and comes back whole.
            ListField(text, "C", Colors.SelectMany(color => new[] { color.Red, color.Green, color.Blue })
                .Select(channel => ((int)(channel * 99)).ToString(CultureInfo.InvariantCulture)));
        }

        // Unlike colours and skills, an empty array is written too, as "S$*", and it reads back as
        // an empty array.
        if (Accessories != null)
        {
            ListField(text, "S", Accessories.SelectMany(ac => new[] { Clean(ac.Type), Clean(ac.Geometry), Clean(ac.Texture) }));
        }

        if (Skills is { Length: > 0 })
        {
            ListField(text, "SK", Skills.SelectMany(skill => new[] { Clean(skill.Key), skill.Value.ToString(CultureInfo.InvariantCulture) }));
        }

        // The length is tested after cleaning, so a name made up of reserved characters alone is
        // left out and not written as an empty one.
        if (!string.IsNullOrEmpty(Name) && Clean(Name) is { Length: > 0 } name)
        {
            Field(text, "NM", name);
        }

        if (CreateDate != DateTime.MinValue)
        {
            Field(text, "CD", Util.DateToInt(CreateDate).ToString(CultureInfo.InvariantCulture));
        }

        if (pRank > 0)
        {
            Field(text, "RK", pRank.ToString(CultureInfo.InvariantCulture));
        }

        if (ImagePosition is int slot)
        {
            Field(text, "IP", slot.ToString(CultureInfo.InvariantCulture));
        }

        return text.ToString();
    }

    /// <summary>Reads a text into this record and gives back its user data.</summary>
    public string ParseResStringEx(string s)
    {
        (PetTypeID, pStage, Geometry, Texture) = (1, RaisedPetStage.ADULT, "", "");
        // Only the four values set above go back to defaults. Any other field missing from the
        // text keeps what the record held before.
        string userdata = "";
        // Parts without "$" are skipped, among them the empty piece after the last "*". The same
        // test ensures that items[1] exists.
        foreach (string[] items in s.Split(FIELD_END).Where(part => part.Contains(VALUE_END)).Select(part => part.Split(VALUE_END)))
        {
            string value = items[1];
            switch (items[0])
            {
                case "U": userdata = value; break;
                case "I": PetTypeID = StringUtil.Parse(value, 1); break;
                case "G": Geometry = value; break;
                case "T": Texture = value; break;
                case "C": Colors = ReadColors(items.Skip(1).ToArray()); break;
                // An unknown code, such as the "N" written for stages without a code of their own,
                // leaves the stage at ADULT.
                case "A": pStage = StageOfCode(value) ?? pStage; break;
                case "S": Accessories = ReadAccessories(items); break;
                case "P": pIsSleeping = value == "T"; break;
                case "SK": Skills = ReadSkills(items); break;
                case "NM": Name = value; break;
                case "RK": pRank = StringUtil.Parse(value, 1); break;
                case "CD": ReadCreateDate(value); break;
                case "IP": ImagePosition = StringUtil.Parse(value, 1); break;
            }
        }

        return userdata;
    }

    public static RaisedPetData LoadFromResString(string s, out string userdata)
    {
        var data = new RaisedPetData();
        string[] parts = s.Split(FIELD_END);
        // A "$" in the first part marks the coded form. Otherwise the order is user data, type,
        // geometry, colours: "bob*3*geo*99*0*50" gives user data bob, type 3, geometry geo and one
        // colour of 1, 0 and about 0.505.
        if (parts[0].Contains(VALUE_END))
        {
            userdata = data.ParseResStringEx(s);
            return data;
        }

        userdata = parts[0];
        data.PetTypeID = parts.Length > 1 ? StringUtil.Parse(parts[1], 1) : 1;
        data.Geometry = parts.Length > 2 ? parts[2] : "";
        data.Colors = parts.Length > 3 ? ReadColors(parts.Skip(3).ToArray()) : null;
        data.pStage = RaisedPetStage.ADULT;
        return data;
    }

    /// <summary>
    /// Only the first character of the user data is looked at, so any value beginning with 1
    /// passes.
    /// </summary>
    public static bool IsMounted(string petData) => petData.StartsWith("U$1", StringComparison.Ordinal);

    /// <summary>
    /// Null becomes an empty string, which keeps the place of a missing accessory part, so the
    /// groups of three stay aligned for the reader.
    /// </summary>
    private static string Clean(string? value) => new([.. (value ?? "").Where(letter => letter is not (FIELD_END or VALUE_END))]);

    private static void Field(StringBuilder text, string code, string value) =>
        text.Append(code).Append(VALUE_END).Append(value).Append(FIELD_END);

    private static void ListField(StringBuilder text, string code, IEnumerable<string> values)
    {
        text.Append(code).Append(VALUE_END);
        foreach (string value in values)
        {
            text.Append(value).Append(VALUE_END);
        }

        text.Append(FIELD_END);
    }

    private static string StageCode(RaisedPetStage stage) => stage switch
    {
        RaisedPetStage.EGGINHAND => "E",
        RaisedPetStage.BABY => "B",
        RaisedPetStage.CHILD => "C",
        RaisedPetStage.TEEN => "T",
        RaisedPetStage.ADULT => "A",
        RaisedPetStage.TITAN => "Ti",
        _ => "N",
    };

    /// <summary>
    /// Must stay the inverse of StageCode; null lets the caller keep the stage it has.
    /// </summary>
    private static RaisedPetStage? StageOfCode(string code) => code switch
    {
        "E" => RaisedPetStage.EGGINHAND,
        "B" => RaisedPetStage.BABY,
        "C" => RaisedPetStage.CHILD,
        "T" => RaisedPetStage.TEEN,
        "A" => RaisedPetStage.ADULT,
        "Ti" => RaisedPetStage.TITAN,
        _ => null,
    };

    /// <summary>Three channels a colour, each out of 99; a trailing empty item is left over by whole division.</summary>
    private static RaisedPetColor[] ReadColors(string[] values)
    {
        // Order is not in the text, so it is taken from the position in the list.
        return [.. Enumerable.Range(0, values.Length / 3).Select(k => new RaisedPetColor
        {
            Order = k,
            Red = StringUtil.Parse(values[3 * k], 0) / 99f,
            Green = StringUtil.Parse(values[3 * k + 1], 0) / 99f,
            Blue = StringUtil.Parse(values[3 * k + 2], 0) / 99f,
        })];
    }

    /// <summary>
    /// Item 0 is the code, hence the offsets from 1. "S$a$b$c$*" splits into five items, and (5 -
    /// 1) / 3 gives one accessory, with the trailing empty item dropped.
    /// </summary>
    private static RaisedPetAccessory[] ReadAccessories(string[] items) =>
        [.. Enumerable.Range(0, (items.Length - 1) / 3).Select(k =>
            new RaisedPetAccessory { Type = items[3 * k + 1], Geometry = items[3 * k + 2], Texture = items[3 * k + 3] })];

    /// <summary>
    /// Works in pairs after the code: one skill gives four items, and (4 - 1) / 2 is 1.
    /// </summary>
    private static RaisedPetSkill[] ReadSkills(string[] items) =>
        [.. Enumerable.Range(0, (items.Length - 1) / 2).Select(k =>
            new RaisedPetSkill { Key = items[2 * k + 1], Value = StringUtil.Parse(items[2 * k + 2], 0f) })];

    private void ReadCreateDate(string value)
    {
        // Text that is not a whole number leaves CreateDate untouched, so a bad date does not stop
        // the rest of the record from loading.
        if (int.TryParse(value, CultureInfo.InvariantCulture, out int packed))
        {
            try
            {
                CreateDate = Util.IntToDate(packed);
            }
            catch (ArgumentOutOfRangeException)
            {
                // A day that unpacks to no date leaves the creation date as it was.
            }
        }
    }
}
