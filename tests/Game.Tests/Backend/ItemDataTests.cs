/*
 * Checks the answers ItemData gives from its own lists: Attribute, Relationship, Texture and
 * Availability. Items are built in memory, mostly from compact strings in the test rows, and no
 * catalogue is involved. Where several entries could match, the data holds duplicates so that the
 * choice between them is pinned down. Sale windows are laid out around the current server time, so
 * those rows do not depend on the day they run.
 */
using ZUVoriv.Item;

namespace WildQuarters.Game.Tests.Backend;

/// <summary>What a web-service item says of itself: its attributes, links, textures and the windows it is sold in.</summary>
public sealed class ItemDataTests : GameTest
{
    /// <summary>
    /// A bool row shows the value read with default false and then with default true, so "False
    /// True" means that nothing was readable and the default came through. That happens for "yes",
    /// which is no bool, and for "On", as keys are case-sensitive. An unreadable entry is passed
    /// over for a later one with the same key, as in "on=yes;on=T".
    /// </summary>
    [Theory]
    [InlineData("on=TRUE", "on", "bool", "True True")]
    [InlineData("on=t", "on", "bool", "True True")]
    [InlineData("on=1", "on", "bool", "True True")]
    [InlineData("on=F", "on", "bool", "False False")]
    [InlineData("on=False", "on", "bool", "False False")]
    [InlineData("on=0", "on", "bool", "False False")]
    [InlineData("on=yes;on=T", "on", "bool", "True True")]
    [InlineData("on=yes", "on", "bool", "False True")]
    [InlineData("On=1", "on", "bool", "False True")]
    [InlineData("n=7;n=8", "n", "int", "7")]
    [InlineData("", "n", "int", "-1")]
    [InlineData("f=2.5", "f", "float", "2.5")]
    [InlineData("s=two words", "s", "text", "two words")]
    [InlineData("d=3/4/2026 10:00:00 PM", "d", "date", "2026-03-04T22:00:00")]
    public void AnAttributeIsTheFirstUnderItsKeyThatReadsAsItsType(string attributes, string key, string type, string read)
    {
        // An empty string becomes a null list, not an empty one, so that row also covers an item
        // without attributes.
        var item = new ItemData
        {
            Attribute = attributes == "" ? null : [.. attributes.Split(';').Select(pair => pair.Split('='))
                .Select(pair => new ItemAttribute { Key = pair[0], Value = pair[1] })],
        };

        string value = type switch
        {
            "bool" => $"{item.GetAttribute(key, false)} {item.GetAttribute(key, true)}",
            "int" => item.GetAttribute(key, -1).ToString(System.Globalization.CultureInfo.InvariantCulture),
            "float" => item.GetAttribute(key, 0f).ToString(System.Globalization.CultureInfo.InvariantCulture),
            "text" => item.GetAttribute(key, ""),
            _ => item.GetAttribute(key, DateTime.MinValue).ToString("s", System.Globalization.CultureInfo.InvariantCulture),
        };

        Assert.Equal(read, value);
    }

    [Fact]
    public void LinksAndTexturesAreFoundByTheirType()
    {
        var item = new ItemData
        {
            Relationship =
            [
                new() { Type = "GroupChild", ItemId = 9 }, new() { Type = "Prize", ItemId = 1, Weight = 30 },
                new() { Type = "Bundle", ItemId = 5 }, new() { Type = "Prize", ItemId = 2, Weight = 10 },
                new() { Type = "Prize", ItemId = 3, Weight = 10 }, new() { Type = "Bundle", ItemId = 6 },
            ],
            Texture =
            [
                new() { TextureTypeName = "Skin", TextureName = "RS_DATA/pets/Spots" },
                new() { TextureTypeName = "Eyes", TextureName = "Blue" }, new() { TextureTypeName = "Skin", TextureName = "Plain" },
                new() { TextureTypeName = "Coat", TextureName = "RS_DATA/pets/coats/Fur" },
            ],
        };
        // Holds a GroupChild link as well, but after a Bundle link, and is not a sub-part; in the
        // item above that link comes first.
        var plain = new ItemData { Relationship = [new() { Type = "Bundle", ItemId = 4 }, new() { Type = "GroupChild", ItemId = 1 }] };

        // The first link of a type gives the ID, so Prize gives 1, and a type with no link gives
        // 0.
        Assert.Equal((true, false, 9, 1, 0), (item.IsSubPart(), plain.IsSubPart(), item.GetIDFromRelationship("GroupChild"),
            item.GetIDFromRelationship("Prize"), item.GetIDFromRelationship("Other")));
        Assert.Equal((true, true, true, false), (item.IsBundleItem(), item.IsPrizeItem(), plain.IsBundleItem(), plain.IsPrizeItem()));
        Assert.Equal([5, 6], item.GetBundledItems());
        Assert.Equal([1, 2, 3], item.GetPrizes());
        // Prizes are sorted by rising weight. 2 and 3 tie at 10, so they are put in order here
        // before comparing, and only the heavier 1 has a fixed place, at the end.
        Assert.Equal([2, 3], item.GetPrizesSorted()![..2].Order());
        Assert.Equal(1, item.GetPrizesSorted()![^1]);
        // The rarest prize is the one of least weight, and the tie goes to 2, which is listed
        // before 3. Without prizes the answer is -1.
        Assert.Equal((2, -1), (item.GetRarestPrize(), plain.GetRarestPrize()));
        Assert.Null(plain.GetPrizes());
        Assert.Null(new ItemData().GetBundledItems());
        // The name without its path drops the leading "RS_DATA/" from a three-part name. Names of
        // one part (Blue) or four (Fur) give an empty string.
        Assert.Equal(("RS_DATA/pets/Spots", "pets/Spots", "Blue", "", ""), (item.GetTextureName("Skin"), item.GetTextureNameNoPath("Skin"),
            item.GetTextureName("Eyes"), item.GetTextureNameNoPath("Eyes"), item.GetTextureNameNoPath("Coat")));
    }

    /// <summary>
    /// Windows are start and end in hours from now, with "-" for an open side. In "1 2;-1 3;- -"
    /// the first has not begun and the other two are open, so the earlier of them, index 1, is
    /// found.
    /// </summary>
    [Theory]
    [InlineData("-2 -1", false, null)]
    [InlineData("-2 1", true, 0)]
    [InlineData("- 1", true, 0)]
    [InlineData("-2 -", true, 0)]
    [InlineData("1 2", false, null)]
    [InlineData("1 2;-1 3;- -", true, 1)]
    [InlineData("-3 -2;2 3", false, null)]
    [InlineData("", false, null)]
    public void AnItemIsSoldInTheFirstWindowOpenNow(string windows, bool open, int? window)
    {
        // Read once so that all bounds share one base. They lie at least an hour away from it, so
        // the moments that pass before the item checks the clock cannot change the outcome.
        var now = ZUVoriv.Core.ServerTime.pCurrentTime;
        var item = new ItemData
        {
            Availability = [.. windows.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split(' '))
                .Select(pair => new ItemAvailability { StartDate = At(pair[0]), EndDate = At(pair[1]) })],
        };

        Assert.Equal(window, item.GetAvailability() is { } found ? item.Availability.IndexOf(found) : null);
        // Outdated means that no window is open now, so an item whose sale has yet to begin counts
        // too, as does one with no windows.
        Assert.Equal(!open, item.IsOutdated());

        DateTime? At(string hours) => hours == "-" ? null : now.AddHours(int.Parse(hours));
    }

    [Fact]
    public void AnItemIsNewOrExpiresOnlyAsItsAttributesSay()
    {
        // The ExpireDate value holds a date and a whole number split by a comma, which end up in
        // mExpireDate and mFrequency.
        var item = new ItemData { Attribute = [new() { Key = "New", Value = "T" }, new() { Key = "ExpireDate", Value = "3/4/2026 10:00:00 AM,7" }] };
        item.CheckNewState();
        var expiry = item.GetExpireData()!;

        Assert.True(item.IsNew);
        Assert.Equal((new DateTime(2026, 3, 4, 10, 0, 0), 7), (expiry.mExpireDate, expiry.mFrequency));
        Assert.Null(new ItemData().GetExpireData());
        // Starts as new without the attribute, to show that CheckNewState also clears the flag and
        // does not only set it.
        var plain = new ItemData { IsNew = true };
        plain.CheckNewState();
        Assert.False(plain.IsNew);
    }
}
