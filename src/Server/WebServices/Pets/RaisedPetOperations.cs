/*
 * Answers the web calls that list, create, select, release and save raised pets. The listing calls
 * load a user's pets through PetsOf and filter them in memory. Creating from a record and saving
 * take two steps: the outer method judges the name on arrival and returns a function that does the
 * database work with that verdict. Both lay the sent record over a base with Merge, a fresh baby
 * record or a copy of the stored one, then write the row and lastly apply the inventory changes.
 */
using System.Globalization;
using System.Xml.Linq;

namespace WildQuarters.Server;

/// <summary>
/// The raised-pet operations. Anyone may read a user's pets, since friends see each other's; only the owner changes one.
/// </summary>
internal static class RaisedPetOperations
{
    /// <summary>
    /// Answer sends these as numbers, so the values are part of the wire format and must not be
    /// renumbered.
    /// </summary>
    private enum SetResult
    {
        Success = 1,
        Invalid = 3,
        InvalidPetName = 4,
    }

    [WebOperation(WebServicePaths.Content, "GetActiveRaisedPet")]
    private static XElement GetActive(WebCall call)
    {
        int type = call.Value<int>("petTypeID");
        return RaisedPets.List(PetsOf(call, released: false).Where(pet => pet.Type == type));
    }

    [WebOperation(WebServicePaths.Content, "GetInactiveRaisedPet")]
    private static XElement GetReleased(WebCall call)
    {
        int type = call.Value<int>("petTypeID");
        return RaisedPets.List(PetsOf(call, released: true).Where(pet => pet.Type == type));
    }

    [WebOperation(WebServicePaths.Content, "GetUnselectedPetByTypes")]
    private static XElement GetUnselectedByTypes(WebCall call)
    {
        var types = TypesOf(call.Text("petTypeIDs"));
        return RaisedPets.List(PetsOf(call, released: false).Where(pet => !pet.Selected && types.Contains(pet.Type)));
    }

    /// <summary>
    /// The flag is turned round: active true asks for pets that are not released, and false for the
    /// released ones.
    /// </summary>
    [WebOperation(WebServicePaths.ContentV2, "GetAllActivePetsByuserId")]
    private static XElement GetAll(WebCall call) => RaisedPets.List(PetsOf(call, released: !call.Value<bool>("active")));

    /// <summary>The game asks this before it has a token, so it carries neither token nor key.</summary>
    [WebOperation(WebServicePaths.Content, "GetSelectedRaisedPet", AnyApiKey = true)]
    private static XElement GetSelected(WebCall call)
    {
        // False lists the pets that are not selected; it does not switch the filter off.
        bool selected = call.Value<bool>("isActive");
        return RaisedPets.List(PetsOf(call, released: false).Where(pet => pet.Selected == selected));
    }

    [WebOperation(WebServicePaths.Content, "GetSelectedPetByType")]
    private static XElement GetSelectedByType(WebCall call)
    {
        (int type, bool selected) = (call.Value<int>("petTypeID"), call.Value<bool>("isActive"));
        return RaisedPets.List(PetsOf(call, released: false).Where(pet => pet.Type == type && pet.Selected == selected));
    }

    /// <summary>A new pet of a type, as a baby with nothing more to it; the game gives it a look and a name.</summary>
    [WebOperation(WebServicePaths.ContentV2, "CreateRaisedPet")]
    private static XElement CreateRaised(WebCall call)
    {
        XElement request = call.Xml("request");
        int type = request.OptionalNumber("ptid") ?? 0;
        Refusal.Unless(PetTypes.Exists(call.Call, type), "There is no such pet type.");
        return RaisedPets.Record(Create(call, request, type, new XElement("RPD", PetTypes.FirstGrowthState(call.Call, type))));
    }

    /// <summary>
    /// A new pet made from the record that the game prepared, with the inventory changes that come with it. Its name is
    /// judged on arrival, and a name that fails is left out.
    /// </summary>
    [WebOperation(WebServicePaths.ContentV2, "CreatePet", Signed = ["request"])]
    private static Func<WebCall, XElement?> CreateFromRecord(Arrival arrival, WebForm form)
    {
        // This runs before the returned function does, and the function captures the verdict, so
        // the name rules need not run again for the same name.
        var names = new ArrivedPetName(arrival, form);
        return call => CreateFromRecord(call, names);
    }

    private static XElement CreateFromRecord(WebCall call, ArrivedPetName names)
    {
        XElement request = call.Xml("request");
        XElement sent = request.Element("rpd") ?? throw new Refusal("The pet's record is missing.");
        // A positive type on the request wins, then the record's own, then 0: a request with 0 and
        // a record with 12 gives 12.
        int type = request.OptionalNumber("ptid") is > 0 and int asked ? asked : sent.OptionalNumber("ptid") ?? 0;
        Refusal.Unless(PetTypes.Exists(call.Call, type), "There is no such pet type.");
        // The baby stage is only the base; a stage named in the sent record replaces it in Merge.
        XElement stored = Merge(call, type, new XElement("RPD", PetTypes.FirstGrowthState(call.Call, type)), sent);
        // A failing name is dropped and the pet is still created, whereas Save turns the whole
        // change down.
        if (stored.Element("n") is { } name && !names.Passes(call, name.Value))
        {
            name.Remove();
        }

        var pet = Create(call, request, type, stored);
        return new XElement("CPR", RaisedPets.Record(pet, "rpd"), PetInventory.Apply(call, request.Elements("cir")));
    }

    [WebOperation(WebServicePaths.Content, "SetSelectedPet", Signed = ["raisedPetID", "unselectOtherPets"])]
    private static XElement Select(WebCall call)
    {
        var pet = RaisedPets.Own(call, call.Value<int>("raisedPetID"));
        Refusal.Unless(!pet.Released, "That pet has been let go.");
        if (call.Value<bool>("unselectOtherPets"))
        {
            // This clears the user's whole selection, so it has to come before the update that
            // selects this pet. Without the flag, pets selected earlier stay selected beside it.
            RaisedPets.Unselect(call.Call, call.UserId);
        }

        call.Db.Execute($"UPDATE raised_pets SET selected = {true} WHERE id = {pet.Id}");
        return WebXml.Of(true);
    }

    [WebOperation(WebServicePaths.Content, "SetRaisedPetInactive", Signed = ["raisedPetID"])]
    private static XElement Release(WebCall call)
    {
        var pet = RaisedPets.Own(call, call.Value<int>("raisedPetID"));
        // Selection is cleared along with the release, as Select refuses released pets. The row
        // stays and is listed by GetInactiveRaisedPet.
        call.Db.Execute($"UPDATE raised_pets SET released = {true}, selected = {false} WHERE id = {pet.Id}");
        return WebXml.Of(true);
    }

    /// <summary>
    /// Merges a save into the stored record: a save carries only the attributes that changed, and a save of the meters
    /// alone carries no attributes, colours or skills. The inventory changes that come with it are made in the same turn.
    /// A new name is judged on arrival.
    /// </summary>
    [WebOperation(WebServicePaths.ContentV3, "SetRaisedPet", Signed = ["request"])]
    private static Func<WebCall, XElement?> Save(Arrival arrival, WebForm form)
    {
        var names = new ArrivedPetName(arrival, form);
        return call => Save(call, names);
    }

    private static XElement Save(WebCall call, ArrivedPetName names)
    {
        XElement request = call.Xml("request");
        XElement sent = request.Element("rpd") ?? throw new Refusal("The pet's record is missing.");
        var pet = RaisedPets.Own(call, sent.OptionalNumber("id") ?? 0);
        // A save may leave the type out; only a differing one is answered with Invalid, before
        // anything is written.
        if (sent.OptionalNumber("ptid") is int type && type != pet.Type)
        {
            return Answer(SetResult.Invalid, "A pet can't change its type.");
        }

        // Merge edits the element it is given, so it gets a copy. The name check below still needs
        // the old name in pet.Stored.
        XElement merged = Merge(call, pet.Type, new XElement(pet.Stored), sent);
        // Only a changed name is judged, so a save of the meters alone can't fail over the name
        // the pet already has.
        if (merged.Element("n") is { } name && name.Value != (string?)pet.Stored.Element("n") && !names.Passes(call, name.Value))
        {
            return Answer(SetResult.InvalidPetName, "Please choose a friendlier name.");
        }

        // The failing answers have returned by now, so they change neither the record nor the
        // inventory.
        RaisedPets.Store(call, pet, merged);
        return Answer(SetResult.Success, "", PetInventory.Apply(call, request.Elements("cir")));
    }

    private static RaisedPets.Pet Create(WebCall call, XElement request, int type, XElement stored)
    {
        bool select = IsSet(request, "SASP");
        // Unselecting comes before Add, since afterwards it would clear the new pet's selection
        // too.
        if (IsSet(request, "USOP"))
        {
            RaisedPets.Unselect(call.Call, call.UserId);
        }

        return RaisedPets.Add(call, type, stored, select);
    }

    /// <summary>The stored record with what the game sent laid over it, each part checked.</summary>
    private static XElement Merge(WebCall call, int type, XElement stored, XElement sent)
    {
        // The counts are checked before any entry is, so an overlong list is refused without
        // working through it.
        PetRecordRules.RefuseLongLists(sent);
        if (sent.Element("n") is { } name)
        {
            // A name that cleans to nothing, such as "<$>", removes the stored name; a save
            // without the element keeps it.
            SetMember(stored, "n", PetRecordRules.CleanName(name.Value) is { Length: > 0 } clean
                ? new XElement("n", clean) : null);
        }

        // Only the stage's name is taken from the game. The id and order are worked out again from
        // the type's data: the second stage of type 3 gets id 302 and order 2.
        if (sent.Element("gs")?.Element("n")?.Value is { } stage)
        {
            SetMember(stored, "gs", PetTypes.GrowthState(call.Call, type, stage)
                ?? throw new Refusal("That pet type has no such stage."));
        }

        foreach ((string member, var check) in PetRecordRules.Members)
        {
            if (sent.Element(member) is { } value)
            {
                SetMember(stored, member, check(value));
            }
        }

        // A list with no sent entries stays as stored, so a save can replace a list but not empty
        // it.
        foreach ((string list, var check) in PetRecordRules.Lists)
        {
            if (sent.Elements(list).Any())
            {
                // ToList runs the checks here, so a bad entry is refused before the old entries
                // are removed.
                var entries = sent.Elements(list).Select(check).ToList();
                stored.Elements(list).Remove();
                stored.Add(entries);
            }
        }

        // Attributes merge by exact key: stored A and B with sent B and C leave A, the new B and
        // C. If a key is sent twice the later one wins, as each is looked up in the result so far.
        foreach (XElement attribute in sent.Elements("at").Select(PetRecordRules.Attribute))
        {
            if (stored.Elements("at").FirstOrDefault(old => (string?)old.Element("k") == (string?)attribute.Element("k")) is { } old)
            {
                old.ReplaceWith(attribute);
            }
            else
            {
                stored.Add(attribute);
            }
        }

        // One save may bring 32 attributes, but new keys add up over saves. With 40 stored, 30 new
        // keys make 70 and are refused, while 30 that replace old ones pass.
        Refusal.Unless(stored.Elements("at").Count() <= 64, "A pet has too many attributes.");
        return stored;
    }

    /// <summary>
    /// Only "true", in any case, counts as set; a missing flag, an empty one or "1" does not.
    /// </summary>
    private static bool IsSet(XElement request, string flag) =>
        bool.TryParse(request.Element(flag)?.Value.Trim(), out bool set) && set;

    /// <summary>
    /// The new value goes to the end, so stored members keep no fixed order; RaisedPets.Record puts
    /// them in wire order. A null value just removes the member.
    /// </summary>
    private static void SetMember(XElement stored, string member, XElement? value)
    {
        stored.Element(member)?.Remove();
        if (value != null)
        {
            stored.Add(value);
        }
    }

    /// <summary>
    /// A null inventory adds no element, because XElement skips null content.
    /// </summary>
    private static XElement Answer(SetResult result, string message, XElement? inventory = null) => new(
        "SetRaisedPetResponse",
        new XElement("ErrorMessage", message),
        new XElement("RaisedPetSetResult", (int)result),
        inventory);

    /// <summary>
    /// The user comes from the request and not from the caller. Passing through Guid gives one
    /// lower-case, hyphenated form, however the game wrote the id.
    /// </summary>
    private static List<RaisedPets.Pet> PetsOf(WebCall call, bool released) =>
        RaisedPets.Of(call.Call, call.Value<Guid>("userID").ToString(), released);

    /// <summary>
    /// "3, 7,,9" gives 3, 7 and 9, and empty text gives no types. A word that is no number refuses
    /// the call, but words after the 64th are ignored unread.
    /// </summary>
    private static List<int> TypesOf(string text) =>
    [
        .. text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Take(64)
            .Select(word => int.TryParse(word, CultureInfo.InvariantCulture, out int type)
                ? type
                : throw new Refusal("petTypeIDs makes no sense.")),
    ];
}
