namespace WildQuarters.Server;

/// <summary>
/// The children that a registration adds, checked in full before anything is written: a refused registration changes
/// nothing. An entry marked as the device's guest brings the guest's children, with their zoos, into the account.
/// </summary>
internal sealed class FamilyPlan
{
    private readonly List<NewChild> mNew = [];
    private readonly List<(string GuestId, string? FirstName)> mAdopted = [];

    public AccountStatus? Refusal { get; private set; }

    public static FamilyPlan Of(Call call, string? accountId, IReadOnlyList<FamilyRecord> entries)
    {
        var plan = new FamilyPlan();
        plan.Refusal = plan.Check(call, accountId, entries);
        return plan;
    }

    /// <summary>
    /// Counts each new child's zoo against the sender, as any new zoo is counted, and a registration that brings only a
    /// guest's zoos once; false, with nothing written, when the sender has opened too many of late.
    /// </summary>
    public bool CountZoos(Arrival arrival)
    {
        try
        {
            for (int zoo = 0; zoo < Math.Max(1, mNew.Count); zoo++)
            {
                arrival.Server.Senders.TakeNewAccount(arrival.Sender);
            }

            return true;
        }
        catch (Refusal refusal) when (refusal.Code == (int)BackendErrorCode.TooManyAttempts)
        {
            return false;
        }
    }

    /// <summary>Writes the plan, once its zoos are counted; answers the id of the first child that it added.</summary>
    public string? Carry(Call call, string accountId)
    {
        foreach ((string guestId, string? firstName) in mAdopted)
        {
            FamilyAccounts.Adopt(call, guestId, accountId, firstName);
        }

        return mNew.Select(child => FamilyAccounts.AddChild(call, accountId, child)).ToList().FirstOrDefault();
    }

    private AccountStatus? Check(Call call, string? accountId, IReadOnlyList<FamilyRecord> entries)
    {
        if (entries.Count == 0)
        {
            return AccountStatus.NoChildData;
        }

        List<string> names = accountId == null ? [] : [.. FamilyAccounts.Children(call, accountId).Select(child => child.Name)];
        foreach (var entry in entries)
        {
            if (Plan(call, accountId, entry, names) is { } refusal)
            {
                return refusal;
            }
        }

        if (names.Count > FamilyAccounts.MostChildren)
        {
            return AccountStatus.ChildNotAdded;
        }

        // Brothers and sisters are told apart by how their names look, as every other player's are.
        bool unique = !names.Where((name, index) => names.Skip(index + 1).Any(other => NameFolding.AreSame(name, other))).Any();
        return unique ? null : AccountStatus.DuplicateUserName;
    }

    private AccountStatus? Plan(Call call, string? accountId, FamilyRecord entry, List<string> names)
    {
        string name = entry.Text("ChildName");
        if (name.Length > 0)
        {
            (AccountStatus? refusal, name) = FamilyRules.JudgeChildName(call, name);
            if (refusal != null)
            {
                return refusal;
            }
        }

        if (entry.Bool("IsGuest") == true && FamilyAccounts.FindGuest(call, entry.Text("GuestUserName")) is { } guestId
            && guestId != accountId && mAdopted.All(adopted => adopted.GuestId != guestId))
        {
            List<string> guests = [.. FamilyAccounts.Children(call, guestId).Select(child => child.Name)];
            if (name.Length > 0 && guests.Count > 0)
            {
                guests[0] = name;
            }

            names.AddRange(guests);
            mAdopted.Add((guestId, name.Length > 0 ? name : null));
            return null;
        }

        if (name.Length == 0)
        {
            return entry.Bool("IsGuest") == true ? AccountStatus.GuestAccountNotFound : AccountStatus.InvalidChildUserName;
        }

        return PlanNew(call, entry, name, names);
    }

    private AccountStatus? PlanNew(Call call, FamilyRecord entry, string name, List<string> names)
    {
        DateTime? birthDate = entry.Date("BirthDate");
        int? age = entry.Int("Age");
        if (!FamilyRules.IsBirth(birthDate, age, call.Now))
        {
            return AccountStatus.InvalidChildDOB;
        }

        string gender = entry.Text("Gender");
        if (!FamilyRules.IsGender(gender))
        {
            return AccountStatus.ValidationError;
        }

        names.Add(name);
        bool dated = birthDate is { } date && date != DateTime.MinValue;
        mNew.Add(new NewChild(name, gender, dated ? birthDate!.Value.Date : null, dated ? null : age));
        return null;
    }
}
