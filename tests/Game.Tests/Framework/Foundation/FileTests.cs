/*
 * Checks how web addresses map to cache files and how comma-separated text is read and written.
 * The cache test saves a file for one address and looks it up again; the CSV tests run a reader
 * and a writer over memory streams.
 */
using System.Text;

namespace WildQuarters.Game.Tests.Framework.Foundation;

public class FileTests : GameTest
{
    [Fact]
    public void EachAddressHasItsOwnFileInsideTheCache()
    {
        // These share a file name and differ in folder, query or parent steps. The slash in the
        // query and the backslashes must not end up as folders in the path.
        string[] urls = ["http://a/x/icon.png", "http://a/y/icon.png", "http://a/x/icon.png?v=2/3", @"http://a/..\..\icon.png"];

        string[] paths = [.. urls.Select(url => FileUtil.GetTemporaryCacheSavePathForURL(url)!)];
        FileUtil.SaveToFile(paths[0], [1]);

        Assert.Distinct(paths);
        Assert.All(paths, path => Assert.Equal(Application.CacheFolder, Path.GetDirectoryName(path)));
        Assert.All(paths, path => Assert.EndsWith(".png", path));
        Assert.Equal(paths[0], new Uri(FileUtil.GetTemporaryCacheLoadPathForURL(urls[0])!).LocalPath);
        // Only the first address was saved, and a load path is given only for a file that exists.
        Assert.Null(FileUtil.GetTemporaryCacheLoadPathForURL(urls[1]));
    }

    [Theory]
    [InlineData("a,b,c,d\ne,", EmptyLineBehavior.NoColumns, "a|b|c|d;e|")]
    [InlineData("\"say \"\"hi\"\"\"x,\"two\nlines\"", EmptyLineBehavior.NoColumns, "say \"hi\"x|two\r\nlines")]
    [InlineData("a,\"cut off", EmptyLineBehavior.NoColumns, "a|cut off")]
    [InlineData("a\n\nb", EmptyLineBehavior.NoColumns, "a;none;b")]
    [InlineData("a\n\nb", EmptyLineBehavior.EmptyColumn, "a;;b")]
    [InlineData("a\n\nb", EmptyLineBehavior.Ignore, "a;b")]
    [InlineData("a\n\nb", EmptyLineBehavior.EndOfFile, "a")]
    public void CommaSeparatedRowsAreRead(string text, EmptyLineBehavior emptyLines, string expected)
    {
        using var reader = new CsvFileReader(new MemoryStream(Encoding.UTF8.GetBytes(text)), emptyLines);
        List<string> columns = [], rows = [];

        // ReadRow refills the same list on each call. A row with no columns is written as "none"
        // to tell it from a row with one empty column, which joins to nothing.
        while (reader.ReadRow(columns))
            rows.Add(columns.Count == 0 ? "none" : string.Join('|', columns));

        Assert.Equal(expected, string.Join(';', rows));
    }

    [Fact]
    public void OnlyValuesWithSpecialCharactersAreWrittenInQuotes()
    {
        var stream = new MemoryStream();
        // The writer is disposed before the stream is read, so its buffered text is written out;
        // ToArray still works on a closed MemoryStream.
        using (var writer = new CsvFileWriter(stream) { Delimiter = ';' })
        {
            // With ';' as delimiter the comma needs no quotes, null becomes an empty field, and a
            // quote inside a value is doubled.
            writer.WriteRow(["a,b", "c;d", null, "e\"f"]);
            writer.Quote = '\'';
            writer.WriteRow(["it's", "\"x\""]);
        }

        Assert.Equal(
            ["a,b;\"c;d\";;\"e\"\"f\"", "'it''s';\"x\""], Encoding.UTF8.GetString(stream.ToArray()).TrimEnd().Split(Environment.NewLine));
    }
}
