using System.Net;
using System.Text.RegularExpressions;

namespace WildQuarters.Platform.Web;

/// <summary>
/// One of our own server's pages as plain text, for the game to show when no browser can: its main heading, and its
/// paragraphs, sub-headings and list items a line each.
/// </summary>
public sealed partial record WebPage(string Title, string Text)
{
    private static readonly HttpClient mHttp = new() { Timeout = TimeSpan.FromSeconds(15) };

    /// <summary>Ends with none when the page could not be had.</summary>
    public static async Task<WebPage?> Fetch(string address)
    {
        try
        {
            return Read(await mHttp.GetStringAsync(new Uri(address)));
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or UriFormatException)
        {
            return null;
        }
    }

    public static WebPage Read(string html)
    {
        string flat = Spaces().Replace(Head().Replace(html, ""), " ");
        string title = Heading().Match(flat) is { Success: true } heading ? Plain(heading.Groups[1].Value) : "";
        string blocks = Breaks().Replace(Heading().Replace(flat, "", 1), Break);
        string text = BlankLines().Replace(string.Join('\n', Plain(blocks).Split('\n').Select(line => line.Trim())), "\n\n");
        return new WebPage(title, text.Trim('\n'));
    }

    /// <summary>A list item gets a bullet, and a sub-heading a blank line above it.</summary>
    private static string Break(Match tag) => tag.Value.ToLowerInvariant() switch
    {
        ['<', 'l', 'i', ..] => "\n• ",
        ['<', 'h', >= '2' and <= '6', ..] => "\n\n",
        _ => "\n",
    };

    private static string Plain(string html) => WebUtility.HtmlDecode(Tag().Replace(html, "")).Trim();

    /// <summary>What the page says of itself rather than shows.</summary>
    [GeneratedRegex(@"<(title|style|script)\b.*?</\1>|<!doctype[^>]*>", RegexOptions.IgnoreCase | RegexOptions.Singleline)]
    private static partial Regex Head();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();

    [GeneratedRegex(@"<h1\b[^>]*>(.*?)</h1>", RegexOptions.IgnoreCase)]
    private static partial Regex Heading();

    /// <summary>Where a block begins, a line begins.</summary>
    [GeneratedRegex(@"<(li|p|h[2-6]|br|div)\b[^>]*>", RegexOptions.IgnoreCase)]
    private static partial Regex Breaks();

    [GeneratedRegex(@"\n{3,}")]
    private static partial Regex BlankLines();

    [GeneratedRegex(@"<[^>]*>")]
    private static partial Regex Tag();
}
