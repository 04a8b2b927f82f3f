using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>Each user's keeper: how it looks, as the game's own record, and what a profile shows of it.</summary>
internal static class AvatarOperations
{
    /// <summary>A record of every part type with a few slots each is far smaller than this.</summary>
    public const int LongestRecord = 32 * 1024;

    public const int MostParts = 40;
    public const int MostSlots = 8;
    public const int LongestPartType = 40;
    public const int LongestResource = 128;

    private const int Valid = 1;
    private const int PartInvalid = 2;
    private const int PartTypeDuplicate = 3;
    private const int PartTypeEmpty = 4;
    private const int PartTypeLengthInvalid = 5;
    private const int TexturesInvalid = 6;
    private const int GeometriesInvalid = 7;
    private const int OffsetsInvalid = 8;
    private const int OffsetsNotFloat = 9;
    private const int DisplayNameInvalid = 10;

    /// <summary>Nothing saved yet is an empty answer, not an error.</summary>
    [WebOperation(WebServicePaths.Content, "GetAvatar")]
    private static XElement? GetOwn(WebCall call) => Stored(call, call.UserId);

    [WebOperation(WebServicePaths.Content, "GetAvatarByUserID")]
    private static XElement? GetOf(WebCall call)
    {
        _ = call.UserId;
        return Stored(call, call.Text("userID"));
    }

    [WebOperation(WebServicePaths.Content, "GetAvatarDisplayData")]
    private static XElement GetOwnDisplay(WebCall call) => Display(call, call.UserId);

    [WebOperation(WebServicePaths.Content, "GetAvatarDisplayDataByUserID")]
    private static XElement GetDisplayOf(WebCall call)
    {
        _ = call.UserId;
        return Display(call, call.Text("userID"));
    }

    /// <summary>
    /// Keeps the record when it is sound. Clothes cost nothing to wear, so no item is asked for. The keeper's name is
    /// judged on arrival; the turn only asks whether another player has it.
    /// </summary>
    [WebOperation(WebServicePaths.ContentV2, "SetAvatar", Signed = ["contentXML"])]
    private static Func<WebCall, XElement?> Set(Arrival arrival, WebForm form)
    {
        JudgedName? judged = form.Optional("contentXML") is { Length: <= LongestRecord } && form.XmlIfAny("contentXML") is { } sent
            && (string?)sent.Element("DisplayName") is { Length: > 0 } sentName
            ? NameRules.Judge(arrival.Server.Data, sentName) : null;
        return call => Set(call, judged);
    }

    private static XElement Set(WebCall call, JudgedName? judged)
    {
        Refusal.Unless(call.Text("contentXML").Length <= LongestRecord, "The keeper's record is too long.");
        XElement record = call.Xml("contentXML");
        Refusal.Unless(record.Name.LocalName == "AvatarData", "That is not a keeper's record.");
        int status = Judge(record);
        string? name = (string?)record.Element("DisplayName");
        if (status == Valid && !string.IsNullOrEmpty(name))
        {
            string? ownerId = call.Db.Scalar<string>($"SELECT player_id FROM web_users WHERE id = {call.UserId}");
            if (NameRules.Claim(call.Call, judged ?? NameRules.Judge(call.Call.Data, name), ownerId).Verdict != NameVerdict.Ok)
            {
                status = DisplayNameInvalid;
            }
        }

        if (status == Valid)
        {
            record.Element("Id")?.Remove();
            call.Db.Execute(
                $"REPLACE INTO web_avatars VALUES ({call.UserId}, {record.ToString(SaveOptions.DisableFormatting)}, {name}, {call.Call.Now})");
        }

        return new XElement(
            "SetAvatarResult",
            new XElement("Success", status == Valid),
            new XElement("StatusCode", status),
            new XElement("DisplayName", name ?? ""));
    }

    /// <summary>The record's verdict: every part typed once, with few short slots and numeric offsets.</summary>
    public static int Judge(XElement record)
    {
        XElement[] parts = [.. record.Elements("Part")];
        if (parts.Length > MostParts)
        {
            return PartInvalid;
        }

        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (XElement part in parts)
        {
            string type = (string?)part.Element("PartType") ?? "";
            int status = type.Length == 0 ? PartTypeEmpty
                : type.Length > LongestPartType ? PartTypeLengthInvalid
                : !seen.Add(type) ? PartTypeDuplicate
                : !Slots(part, "Textures", "Texture") ? TexturesInvalid
                : !Slots(part, "Geometries", "Geometry") ? GeometriesInvalid
                : Offsets(part);
            if (status != Valid)
            {
                return status;
            }
        }

        return Valid;
    }

    private static bool Slots(XElement part, string list, string item)
    {
        // Unset slots keep their places, so an empty or nil slot is fine; only too many or too long is not.
        XElement[] slots = [.. part.Element(list)?.Elements(item) ?? []];
        return slots.Length <= MostSlots && slots.All(slot => slot.Value.Length <= LongestResource);
    }

    private static int Offsets(XElement part)
    {
        XElement[] offsets = [.. part.Element("Offsets")?.Elements("Offset") ?? []];
        if (offsets.Length > MostSlots)
        {
            return OffsetsInvalid;
        }

        foreach (XElement offset in offsets)
        {
            foreach (string axis in new[] { "X", "Y", "Z" })
            {
                string text = (string?)offset.Element(axis) ?? "0";
                if (!float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float value)
                    || !float.IsFinite(value))
                {
                    return OffsetsNotFloat;
                }
            }
        }

        return Valid;
    }

    /// <summary>The stored record, or nothing.</summary>
    public static XElement? Stored(WebCall call, string userId) =>
        call.Db.Scalar<string>($"SELECT content FROM web_avatars WHERE user_id = {userId} COLLATE NOCASE") is { } content
            ? XElement.Parse(content)
            : null;

    private static XElement Display(WebCall call, string userId) =>
        call.Db.Scalar<string>($"SELECT id FROM web_users WHERE id = {userId} COLLATE NOCASE") is { } known
            ? new XElement("AvatarDisplayData", Stored(call, known) ?? new XElement("AvatarData"), WebUsers.Describe(call.Call, known))
            : new XElement("AvatarDisplayData");
}
