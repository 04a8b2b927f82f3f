using System.Text.Json.Nodes;

namespace WildQuarters.Server.Tests;

/// <summary>A name that other players see passes the server's rules, whatever the game sent.</summary>
public sealed class NameRuleTests : ServerTest
{
    [Theory]
    [InlineData("stupid idiot")]
    [InlineData("I hate you")]
    [InlineData("admin")]
    [InlineData("Moderator")]
    [InlineData("Sun\u200Bny")]
    [InlineData("\u202Eynnus")]
    [InlineData("Sunny\nLion")]
    [InlineData("Sunny\u00A0Lion")]
    [InlineData("S")]
    [InlineData("\u3164\u3164")]
    [InlineData("\uFFA0\uFFA0 \uFFA0")]
    [InlineData("\u115F\u115F")]
    [InlineData("\u2800\u2800\u2800")]
    [InlineData("K\u3164\u3164")]
    [InlineData("Sunny\u0301\u0301\u0301\u0301\u0301")]
    public void ANameThatBreaksTheRulesIsRefusedAndNotKept(string name)
    {
        Assert.Equal(BackendErrorCode.BadDisplayName, Me.Fails(new DisplayNameRequest(name)));
        Assert.Null(Me.Read(player => player.Account.Profile.DisplayName));
    }

    /// <summary>Blocked words written so that a plain comparison misses them.</summary>
    [Theory]
    [InlineData("sTUPID")]
    [InlineData("StUpId")]
    [InlineData("iDIOT")]
    [InlineData("aDMIN")]
    [InlineData("\uFF53\uFF54\uFF55\uFF50\uFF49\uFF44")]
    [InlineData("\u0455tup\u0456d")]
    [InlineData("\u041A\u0406LL")]
    [InlineData("\u03BA\u03B9ll")]
    [InlineData("\U0001D42C\U0001D42D\U0001D42E\U0001D429\U0001D422\U0001D41D")]
    [InlineData("s.t.u.p.i.d")]
    [InlineData("U G L Y")]
    [InlineData("stup1d")]
    [InlineData("1d10t")]
    [InlineData("h4te")]
    [InlineData("kiII")]
    [InlineData("Lo$er")]
    [InlineData("stu\u0308pi\u0301d")]
    [InlineData("Big d.u.m.b Lion")]
    [InlineData("Mr\u0405tupid")]
    [InlineData("stu\u3164pid")]
    [InlineData("ki\uFFA0ll")]
    [InlineData("h\u115Fate")]
    [InlineData("idi\u2800ot")]
    [InlineData("st\u057Dpid")]
    [InlineData("l\u0585ser")]
    [InlineData("ki\u05DF\u05DF")]
    [InlineData("\u13E6\u13A5\u13DE\u13DE")]
    [InlineData("\uA4D7\uA4F2\uA4E1\uA4E1")]
    [InlineData("s\u0167upid")]
    [InlineData("stup\u0268d")]
    [InlineData("\u0199ill")]
    [InlineData("ug\u026By")]
    [InlineData("KI\u0196\u0196")]
    [InlineData("stup\u01C3d")]
    [InlineData("ki\u0661\u0661")]
    [InlineData("stu pid")]
    [InlineData("stu_pid")]
    [InlineData("st-up-id")]
    [InlineData("s tupid")]
    [InlineData("st|_|pid")]
    [InlineData("du|\\/|b")]
    [InlineData("s+upid")]
    [InlineData("#ate")]
    [InlineData("l0z3r")]
    [InlineData("stoopid")]
    [InlineData("stuuupid")]
    [InlineData("kiiill")]
    [InlineData("haaate")]
    [InlineData("iddiot")]
    [InlineData("KILL")]
    public void ABlockedWordInDisguiseIsStillBlocked(string name)
    {
        Assert.Equal(BackendErrorCode.BadDisplayName, Me.Fails(new DisplayNameRequest(name)));
        Assert.Equal(NameVerdict.Blocked, Server.Transact(call => NameRules.Judge(call, name, true, Me.Id).Verdict));
        Assert.Null(Me.Read(player => player.Account.Profile.DisplayName));
    }

    /// <summary>The look-alikes of every script come from the system's confusables data, which .NET's ICU brings.</summary>
    [Fact]
    public void TheConfusablesDataIsFoundAndReadsLettersOfOtherScriptsByTheirLook()
    {
        Assert.True(Confusables.IsAvailable);
        Assert.Equal("BiLL", Confusables.Skeleton("Bi\u13DE\u13DE"));
    }

    /// <summary>
    /// Innocent words that hold a blocked one, words of other languages that read like one, and real names in many
    /// languages pass as they are, their letters composed.
    /// </summary>
    [Fact]
    public void InnocentNamesAndNamesInOtherScriptsPass()
    {
        string[] names =
        [
            "Badminton", "Skillet", "Whatever", "Chateau", "Closer", "Snugly Bear", "Dumbbell", "Killian", "Hatem", "Kili",
            "Zoë", "José", "Ελένη", "Дмитрий", "محمد", "さくら", "Ngọc Anh", "Łukasz", "Ida 2", "J. R. Lee", "Lily", "Idris",
            "Löser", "hâte", "Нате", "KILI", "Kil!", "Jürgen", "Amélie", "Begoña", "Çağla", "Jiří", "अर्जुन", "יעל", "สมชาย",
            "지민", "小明", "ნინო", "Անի", "Þórdís", "Олеся", "ሰላም", "Kofi Mensah", "Ngo\u0323c", "Mỹ Linh",
        ];

        foreach (string name in names)
        {
            Assert.Equal(name.Normalize(), Me.Send(new DisplayNameRequest(name)).DisplayName);
        }
    }

    [Fact]
    public void ANameIsNoOneElsesNotEvenABuiltInNeighbours()
    {
        string neighbour = (string)Server.Data.Get<JsonArray>("Neighbours")[0]!["Name"]!;
        NewPlayer().Send(new DisplayNameRequest("Sunny Lion"));

        Assert.Equal(BackendErrorCode.BadDisplayName, Me.Fails(new DisplayNameRequest("sunny lion")));
        Assert.Equal(BackendErrorCode.BadDisplayName, Me.Fails(new DisplayNameRequest(neighbour.ToUpperInvariant())));

        // One look-alike letter, or a wide or accented one, makes no new name.
        foreach (string lookAlike in new[] { "Sunny L\u0456on", "\u0405unny Lion", "SUNNY L1ON", "\uFF33unny Lion", "Sünny Lion" })
        {
            Assert.Equal(BackendErrorCode.BadDisplayName, Me.Fails(new DisplayNameRequest(lookAlike)));
        }

        string disguised = neighbour.Replace('o', '\u043E').Replace('a', '\u0430').Replace('e', '\u0435');
        Assert.NotEqual(neighbour, disguised);
        Assert.Equal(BackendErrorCode.BadDisplayName, Me.Fails(new DisplayNameRequest(disguised)));
        Assert.Equal(BackendErrorCode.BadDisplayName, Me.Fails(new RegisterRequest("kim", "kim@example.org", "lion-heart", neighbour)));
        Assert.Equal("Kim the Keeper", Me.Send(new DisplayNameRequest("  Kim   the Keeper ")).DisplayName);
        Assert.Equal("Kim the Keeper", Me.Send(new DisplayNameRequest("Kim the Keeper")).DisplayName);
    }

    /// <summary>
    /// A stroke that may be read as "i" or "l" makes no new name of either, while a small "i" and a small "l", which
    /// look apart, make two names.
    /// </summary>
    [Theory]
    [InlineData("Bill", "BiII", true)]
    [InlineData("lily", "IiIy", true)]
    [InlineData("Bill", "Bi\u0196l", true)]
    [InlineData("Bill", "Bi\u05DF\u05DF", true)]
    [InlineData("Bill", "Bi\u0661\u0661", true)]
    [InlineData("Bill", "Bi\u13DE\u13DE", true)]
    [InlineData("Bill", "Bi\u3164ll", true)]
    [InlineData("Bill", "Bi\u3164ll\uFFA0", true)]
    [InlineData("Ian", "Lan", false)]
    [InlineData("Lisa", "Iisa", false)]
    [InlineData("Lily", "IiIy", false)]
    [InlineData("Ivan", "ivan", true)]
    [InlineData("Ivan", "lvan", true)]
    [InlineData("Milo", "Mi1o", true)]
    [InlineData("Gill", "Gili", false)]
    [InlineData("Ali", "Ail", false)]
    [InlineData("Lia", "Ila", false)]
    [InlineData("Eli", "Ell", false)]
    public void AStrokeThatReadsEitherWayMatchesBothButSmallLettersStayApart(string taken, string tried, bool same)
    {
        NewPlayer().Send(new DisplayNameRequest(taken));
        if (same)
        {
            Assert.Equal(BackendErrorCode.BadDisplayName, Me.Fails(new DisplayNameRequest(tried)));
        }
        else
        {
            Assert.Equal(tried, Me.Send(new DisplayNameRequest(tried)).DisplayName);
        }
    }

    /// <summary>Names kept before their folded form was: the migration that adds it folds them too.</summary>
    [Fact]
    public void NamesStoredBeforeTheirFoldedFormsWereKeptAreComparedByThemToo()
    {
        NewPlayer().Send(new DisplayNameRequest("Sunny Lion"));
        Server.Transact(call =>
        {
            call.Db.RunScript("""
                DROP INDEX players_by_display_key;
                ALTER TABLE players DROP COLUMN display_key;
                DELETE FROM migrations WHERE name = '095_display_name_keys.sql';
                """);
            return 0;
        });
        Restart();

        Assert.Equal(BackendErrorCode.BadDisplayName, Me.Fails(new DisplayNameRequest("Sunny L\u0456on")));
    }

    /// <summary>
    /// A name is measured as it came, before its letters are read: one that could not be read at all, as a lone half of
    /// a letter cannot be composed, is refused for its length alone, by its characters and by its bytes.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(67, 0)]
    public void ANameTooLongAsItCameIsRefusedForItsLengthBeforeItsLettersAreRead(int halves, int letters)
    {
        string unreadable = new string('\uD800', halves) + new string('a', letters);
        Assert.Throws<ArgumentException>(() => unreadable.Normalize());

        Assert.Equal(NameVerdict.InvalidLength, NameRules.Judge(Server.Data, unreadable).Verdict);
    }

    /// <summary>Names kept while look-alikes were read another way: the migration that reads them anew reads them too.</summary>
    [Fact]
    public void NamesKeptBeforeLookAlikesWereReadAsTheyAreNowAreReadAgain()
    {
        var other = NewPlayer();
        other.Send(new DisplayNameRequest("S\u057Dnny Lion"));
        Server.Transact(call =>
        {
            call.Db.RunScript("""
                UPDATE players SET display_key = 'sսnny iion' WHERE display_key IS NOT NULL;
                DELETE FROM migrations WHERE name = '097_plain_addresses_and_name_keys.sql';
                """);
            return 0;
        });
        Restart();

        Assert.Equal(BackendErrorCode.BadDisplayName, Me.Fails(new DisplayNameRequest("Sunny Lion")));
    }

    [Fact]
    public void OneCallGivesEveryFeatureTheRules()
    {
        var refusal = Assert.Throws<Refusal>(() => Server.Transact(call => NameRules.Require(call, "ugly pet")));

        Assert.Equal((int)BackendErrorCode.BadDisplayName, refusal.Code);
        Assert.Equal("Spots", Server.Transact(call => NameRules.Require(call, " Spots ")));
    }
}
