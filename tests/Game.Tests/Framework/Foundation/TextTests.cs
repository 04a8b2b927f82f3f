/*
 * Checks the text side of the framework: parsing and formatting numbers, times and colours,
 * wrapping and cutting strings, XML and binary storage, and reordering marks for drawing. Most of
 * the helpers are static and are called directly with literal input. Parsers answer malformed
 * input with a default, null or false instead of throwing. The last test measures real text
 * through a TextRenderer.
 */
using System.Globalization;
using ZUVoriv.Core;
using ZUVoriv.GlyphMapping;

namespace WildQuarters.Game.Tests.Framework.Foundation;

public class TextTests : GameTest
{
    [Fact]
    public void StoredNumbersReadAlikeWhereTheDecimalMarkIsAComma()
    {
        // In German the point groups thousands, so a parser that followed the current culture
        // would read "1.5" as 15.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        var vector = new Vector3(9);

        // The text has two components, so Z keeps the 9 it had before the call.
        Util.Vector3FromString("(1.5, -2)", ref vector);

        Assert.Equal(new Vector3(1.5f, -2, 9), vector);
        Assert.Equal(1.5f, StringUtil.Parse("1.5", 0f));
        Assert.True(Util.GetColorFromString(Util.GetStringRepresentation(new Color(0.5f, 0, 1, 0.25f)), out Color color));
        Assert.Equal(new Color(0.5f, 0, 1, 0.25f), color);
    }

    [Fact]
    public void WhatDoesNotParseGivesTheDefault()
    {
        Assert.True(StringUtil.Parse("TRUE", false));
        Assert.True(StringUtil.Parse("yes", true));
        Assert.Equal(7, StringUtil.Parse("12abc", 7));
        // 99999999999 is above the int maximum of 2147483647, and the overflow gives the default
        // like any other bad text.
        Assert.Equal(7, StringUtil.Parse("99999999999", 7));
        // For a long the default comes back even though "12" is well formed.
        Assert.Equal(7L, StringUtil.Parse("12", 7L));
        Assert.False(Util.GetVector3FromString("1,2", out _));
        // Six digits are refused; the hex form used here has eight, with alpha last.
        Assert.False(HexUtil.HexToColor("FF0000", out _));
    }

    [Fact]
    public void NumbersTimesAndColoursAreFormatted()
    {
        // 11, 111 and 112 take "th" despite their last digit, while 21 and 101 follow it.
        Assert.Equal(
            ["1st", "2nd", "3rd", "11th", "21st", "101st", "111th", "112th", "-1th"],
            new[] { 1, 2, 3, 11, 21, 101, 111, 112, -1 }.Select(StringUtil.FormatPosition));
        // Minutes do not roll over into hours: 6000 seconds are 100 minutes.
        Assert.Equal("100:00", StringUtil.FormatTimeMMSS(6000, ":"));
        // 65.759 seconds are 1 minute, 5 seconds and 75 hundredths; the rest is cut off, as
        // rounding would give 76.
        Assert.Equal("01:05:75", StringUtil.FormatTime(65.759f));
        // Halves round to the even number: 127.5 becomes 128, or 80 in hex, and 126.5 becomes 126,
        // or 7E. Two digits are a minimum, so 4095 gives three.
        Assert.Equal(["05", "80", "7E", "FFF"], new[] { 5, 127.5f, 126.5f, 4095 }.Select(HexUtil.FloatToHex));
        Assert.Equal("FF0080FF", HexUtil.ColorStringToHex("255, 0, 128"));
        Assert.Equal("[FF8000]", Util.GetOBUIColorString(new Color(2, 0.5f, -1, 1)));
    }

    /// <summary>
    /// Text that fits the length comes back untouched. Once wrapped, every line ends in a newline,
    /// the last included, and a word longer than the limit is cut: 12 letters at 5 give 5, 5 and 2.
    /// </summary>
    [Theory]
    [InlineData("0123456789", 10, "0123456789")]
    [InlineData("lion bear wolf", 6, "lion\nbear\nwolf\n")]
    [InlineData("hippopotamus", 5, "hippo\npotam\nus\n")]
    public void LongTextsWrap(string text, int length, string expected) =>
        Assert.Equal(expected, StringUtil.Wordwrap(text, length));

    /// <summary>
    /// Without the opening marker the whole source is returned as the rest; with an opening marker
    /// but no closing one, both results are empty.
    /// </summary>
    [Theory]
    [InlineData("a[b]c", false, "b", "c")]
    [InlineData("a[b]c", true, "[b]", "c")]
    [InlineData("a[b", false, "", "")]
    [InlineData("abc", false, "", "abc")]
    public void TextIsCutAtMarkers(string source, bool withMarkers, string between, string rest) =>
        Assert.Equal([between, rest], source.GetStringInBetween("[", "]", withMarkers, withMarkers));

    [Fact]
    public void RecordsTravelAsXmlInBothDeclaredForms()
    {
        var record = new LocaleString("Löwe") { _ID = 3 };

        string sent = Util.ProcessSendObject(record);
        string bare = Util.SerializeToXml(record, noNamespace: true);

        Assert.StartsWith("<?xml version=\"1.0\" encoding=\"utf-8\"?>", sent);
        Assert.Contains("xmlns:xsi", sent);
        Assert.Contains("utf-16", bare);
        Assert.DoesNotContain("xmlns", bare);
        // One form declares utf-8 and the other utf-16, though both are plain strings by now, so
        // reading back must not depend on the declared encoding.
        Assert.All([sent, bare], xml => Assert.Equivalent(record, Util.DeserializeFromXml<LocaleString>(xml)));
    }

    [Fact]
    public void BadXmlIsReportedWithoutItsContents()
    {
        Assert.Null(Util.DeserializeFromXml<LocaleString>("<secret />"));
        // A value type cannot come back as null, so a failed read gives its default, 0.
        Assert.Equal(0, Util.DeserializeFromXml("<int>secret</int>", typeof(int)));

        Assert.Equal(2, Messages(LogSeverity.Error).Length);
        // Records may hold private data, so the logged error must not quote the XML it failed on.
        Assert.All(Messages(LogSeverity.Error), message => Assert.DoesNotContain("secret", message));
    }

    [Fact]
    public void XmlThatDeclaresADocumentTypeIsRefusedBeforeAnythingIsExpanded()
    {
        string xml = Util.SerializeToXml(new LocaleString("Löwe") { _ID = 3 }, noNamespace: true);
        // A document type has to stand between the XML declaration and the root element, so the
        // position just after "?>" is where it is inserted.
        int body = xml.IndexOf("?>", StringComparison.Ordinal) + 2;
        string planted = xml[..body] + "<!DOCTYPE x [<!ENTITY name \"Tiger\">]>" + xml[body..].Replace("Löwe", "&name;");

        Assert.Null(Util.DeserializeFromXml<LocaleString>(planted));
        Assert.Null(Util.ProcessResultValue<LocaleString>(planted));
        // The same record without the document type still loads, which shows that the declaration
        // caused the refusals above.
        Assert.Equal("Löwe", Util.DeserializeFromXml<LocaleString>(xml)!._Text);
    }

    [Fact]
    public void BinaryObjectsAreReadOnlyAsTheDeclaredType()
    {
        byte[] bytes = SerializationUtil.GenerateBinary(new MinMax(1, 2))!;

        Assert.Equal(2, SerializationUtil.DeserializeBinary<MinMax>(bytes)!.Max);
        // The declared type must match what was stored: asking for object does not yield the
        // MinMax inside.
        Assert.Null(SerializationUtil.DeserializeBinary<object>(bytes) as MinMax);
        Assert.Null(SerializationUtil.DeserializeBinary<MinMax>(bytes[..^3]));

        // A stored type's name is looked up in the game's own module, whichever module it names.
        var binder = new SerializationUtil.DeserializationBinder();
        Assert.Same(typeof(MinMax), binder.BindToType("SomeOldModule, Version=1.0.0.0", typeof(MinMax).FullName!));
        // The name and module are both real, but FileInfo lies outside the game's own module, so
        // it is not resolved.
        Assert.Null(binder.BindToType(typeof(FileInfo).Assembly.FullName!, typeof(FileInfo).FullName!));
        Assert.Null(binder.BindToType("", "NoSuchType"));
    }

    /// <summary>
    /// The vowel sign U+093F is stored after its consonant but drawn before it, so it moves in
    /// front, and ahead of the whole cluster when U+094D joins two consonants. With no consonant
    /// before it, it stays put. In Thai, U+0E33 is split into U+0E4D and U+0E32, and the tone mark
    /// U+0E49 ends up between them.
    /// </summary>
    [Theory]
    [InlineData("hi-IN", "\u0915\u093F\u0915\u093F", "\u093F\u0915\u093F\u0915")]
    [InlineData("hi-IN", "\u0915\u094D\u0937\u093F", "\u093F\u0915\u094D\u0937")]
    [InlineData("hi-IN", " \u093F", " \u093F")]
    [InlineData("hi-IN", "\u0927\u0930\u094D\u092E\u093E\u0915", "\u0927\u092E\u093E\uA8F7\u0915")]
    [InlineData("hi-IN", "\u0927\u0930\u094D", "\u0927\u0930\u094D")]
    [InlineData("hi-IN", "\u093F\u0915", "\u093F\u0915")]
    [InlineData("hi-IN", "\u0930\u094D\u0915 \u0927\u0930\u094D\u092E", "\u0930\u094D\u0915 \u0927\u0930\u094D\u092E")]
    [InlineData("hi-IN", "\u0927\u0930\u094D\u092E \u0930\u094D\u092E\u093F", "\u0927\u092E\uA8F7 \u093F\u092E\uA8F7")]
    [InlineData("th-TH", "\u0E19\u0E49\u0E33", "\u0E19\u0E4D\u0E49\u0E32")]
    public void MarksAreReorderedForPlainDrawing(string language, string text, string expected)
    {
        Assert.Equal(expected, GlyphManager.GetGlyphCorrector(language)!.GetCharMapping(text));
        // Correctors are looked up by the exact language code, so "hi-in" finds none.
        Assert.Null(GlyphManager.GetGlyphCorrector(language.ToLowerInvariant()));
    }

    [Fact]
    public void ASignsTextShrinksUntilItFits()
    {
        var sign = Add<TextRenderer>();
        float width = TextMeshUtil.GetWidthForCharcterSize(sign, "Savanna", 1);

        // The exact width depends on the font, so seven letters are just required to span between
        // two and seven font sizes.
        Assert.InRange(width, sign.FontSize * 2, sign.FontSize * 7);
        // The size steps down from 1 by 0.25. At 0.75 the text still exceeds 0.6 of the full
        // width, and 0.5 is the first size that fits.
        Assert.Equal(0.5f, TextMeshUtil.GetBestFitCharacterSize(sign, width * 0.6f, "Savanna", 0.1f, 1, 0.25f));
    }
}
