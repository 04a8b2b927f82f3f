/*
 * Checks how Label parses tags, breaks lines and shrinks text to fit, reading the laid-out result
 * instead of pixels.
 */
namespace WildQuarters.Engine.Tests.Gui;

public class LabelTests : GuiTest
{
    [Theory]
    [InlineData("<b>Hi</b> <color=#FF0000FF><size=30>you</size></color>", true, "Hi you")]
    [InlineData("<b>Hi</b>", false, "<b>Hi</b>")]
    [InlineData("1 < 2 <lion> </b> <size=big>", true, "1 < 2 <lion> </b> <size=big>")]
    [InlineData("the big elephants", true, "the big |elephants")]
    [InlineData("a\r\n\nb", true, "a\n|\n|b")]
    public void TagsAreObeyedAndLinesBreakBetweenWords(string text, bool rich, string expected)
    {
        // Tagged texts get room for one line, while 130 forces "the big elephants" to wrap.
        var label = Add<Label>(Root, "Text", width: text.Contains('<') ? 900 : 130);
        (label.Text, label.RichText) = (text, rich);

        TextBlock block = label.Block;
        // Joining lines with '|' shows where each break falls: the space or newline stays on the
        // line it ends.
        IEnumerable<string> lines = block.Lines.Select(line => string.Concat(
            block.Letters[line.First..line.End].Select(letter => char.ConvertFromUtf32(letter.CodePoint))));
        Assert.Equal(expected, string.Join('|', lines));
    }

    [Fact]
    public void BestFitShrinksRatherThanSplitAWord()
    {
        var label = Add<Label>(Root, "Text", width: 110, height: 100);
        // A single word offers no place to break, so only a smaller size can make it fit.
        label.Text = "Hippopotamus";
        Assert.True(label.Overflows);

        label.BestFit = true;
        Assert.False(label.Overflows);
        Assert.InRange(label.ShownFontSize, 12, 18);
    }
}
