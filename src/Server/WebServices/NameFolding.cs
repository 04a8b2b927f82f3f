using System.Globalization;
using System.Text;

namespace WildQuarters.Server;

/// <summary>
/// The form in which names are compared: what a name looks like rather than how it was typed. Wide, styled and
/// mathematical letters become plain ones, case and accents go, letters of other scripts that look like Latin ones and
/// digits and signs standing for letters become those letters, and single letters spaced out by dots or spaces become
/// one word. So "ＳＴＵＰＩＤ", "ѕtupіd", "stup1d" and "s.t.u.p.i.d" are all the word "stupid".
/// </summary>
public static class NameFolding
{
    /// <summary>
    /// Stands for a stroke that reads as either "i" or "l": a capital I, a one, a bar. In a word it matches either letter.
    /// </summary>
    public const char Either = '\uE000';

    /// <summary>Look-alikes whose case tells what they look like, mapped before the case goes.</summary>
    private static readonly Dictionary<int, char> ByCase = new()
    {
        ['I'] = Either,
        ['Ι'] = Either,
        ['І'] = Either,
        ['Ӏ'] = Either,
        ['ǀ'] = Either,
        ['Η'] = 'h',
        ['Ν'] = 'n',
        ['Υ'] = 'y',
        ['Μ'] = 'm',
        ['Β'] = 'b',
        ['ı'] = 'i',
    };

    /// <summary>Look-alikes of small letters, and digits and signs that stand for letters.</summary>
    private static readonly Dictionary<int, char> Small = Pairs(
        "аaвbгrеeһhіiјjкkмmнhоoпnрpсcтtуyхxѕsԁdԛqԝwӏ" + Either + "ьb"
        + "αaβbγyεeζzηnιiκkνvοoρpτtυuχxωwμu"
        + "ᴀaʙbᴄcᴅdᴇeɢgʜhɪiᴊjᴋkʟlᴍmɴnᴏoᴘpʀrꜱsᴛtᴜuᴠvᴡwʏyᴢzɡgɑaɩiłløođdħh"
        + "0o1" + Either + "2z3e4a5s6b7t8b9g@a$s!" + Either + "|" + Either + "€e");

    /// <summary>The words of the name in their folded form, in order.</summary>
    public static List<string> Words(string name)
    {
        string folded = Marked(Lowered(name.Normalize(NormalizationForm.FormKC)));
        var words = new List<string>();
        var singles = new StringBuilder();
        foreach (string token in Tokens(folded))
        {
            if (token.EnumerateRunes().Count() == 1)
            {
                singles.Append(token);
                continue;
            }

            Flush(singles, words);
            words.Add(token);
        }

        Flush(singles, words);
        return words;
    }

    /// <summary>
    /// What names that may be the same share, by which they are looked up: their folded words, with "i", "l" and the
    /// stroke taken as one letter. Names that share it are then told apart by <see cref="AreSame"/>. A name with no
    /// letters at all is compared as it was typed, ignoring case.
    /// </summary>
    public static string Key(string name)
    {
        string key = Reading(name).Replace(Either, 'i').Replace('l', 'i');
        return key.Length > 0 ? key : name.ToLowerInvariant();
    }

    /// <summary>
    /// Whether two names read alike: they share a key, and no small "i" of one stands where the other has a small "l",
    /// which look apart. A stroke that is either ("I", "1") matches both, so "BiII" is "Bill", while "Gili" is not "Gill".
    /// </summary>
    public static bool AreSame(string name, string other)
    {
        if (Key(name) != Key(other))
        {
            return false;
        }

        string reading = Reading(name);
        string otherReading = Reading(other);
        return reading.Length != otherReading.Length
            || !reading.Zip(otherReading).Any(pair => pair is ('i', 'l') or ('l', 'i'));
    }

    private static string Reading(string name) => string.Join(' ', Words(name));

    /// <summary>Whether a folded word is a folded blocked word, a stroke standing for either letter it may be.</summary>
    public static bool IsWord(string folded, string blocked) =>
        folded.Length == blocked.Length && folded.Zip(blocked).All(pair => pair.First == pair.Second
            || (pair.First == Either && pair.Second is 'i' or 'l') || (pair.Second == Either && pair.First is 'i' or 'l'));

    private static string Lowered(string name)
    {
        var lowered = new StringBuilder(name.Length);
        foreach (Rune rune in name.EnumerateRunes())
        {
            if (ByCase.TryGetValue(rune.Value, out char mapped))
            {
                lowered.Append(mapped);
            }
            else
            {
                lowered.Append(Rune.ToLowerInvariant(rune).ToString());
            }
        }

        return lowered.ToString();
    }

    /// <summary>Accents and other combining marks removed, then look-alikes mapped.</summary>
    private static string Marked(string lowered)
    {
        var plain = new StringBuilder(lowered.Length);
        foreach (Rune rune in lowered.Normalize(NormalizationForm.FormD).EnumerateRunes())
        {
            UnicodeCategory category = Rune.GetUnicodeCategory(rune);
            if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
            {
                continue;
            }

            if (Small.TryGetValue(rune.Value, out char mapped))
            {
                plain.Append(mapped);
            }
            else
            {
                plain.Append(rune.ToString());
            }
        }

        return plain.ToString();
    }

    /// <summary>Runs of letters and digits, with the vowel signs of scripts that write them so; everything else parts them.</summary>
    private static IEnumerable<string> Tokens(string folded)
    {
        var token = new StringBuilder();
        foreach (Rune rune in folded.EnumerateRunes())
        {
            if (rune.Value == Either || Rune.IsLetterOrDigit(rune)
                || Rune.GetUnicodeCategory(rune) == UnicodeCategory.SpacingCombiningMark)
            {
                token.Append(rune.ToString());
            }
            else if (token.Length > 0)
            {
                yield return token.ToString();
                token.Clear();
            }
        }

        if (token.Length > 0)
        {
            yield return token.ToString();
        }
    }

    private static void Flush(StringBuilder singles, List<string> words)
    {
        if (singles.Length > 0)
        {
            words.Add(singles.ToString());
            singles.Clear();
        }
    }

    private static Dictionary<int, char> Pairs(string pairs)
    {
        var map = new Dictionary<int, char>();
        for (int index = 0; index + 1 < pairs.Length; index += 2)
        {
            map[pairs[index]] = pairs[index + 1];
        }

        return map;
    }
}
