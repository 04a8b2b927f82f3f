using System.Globalization;
using System.Text;

namespace WildQuarters.Server;

/// <summary>
/// The form in which names are compared: what a name looks like rather than how it was typed. Letters that draw nothing
/// go; wide, styled and mathematical letters become plain ones; letters that look like others become those, by the
/// Unicode confusables data (<see cref="Confusables"/>) and a table of our own; case and accents go; digits and signs
/// standing for letters become those letters. So "ＳＴＵＰＩＤ", "ѕtupіd", "stսpid", "stup1d" and "st|_|pid" all read
/// "stupid". A name is read in two ways: as it looks, to tell whether two names are the same, and as its words read, to
/// judge them against the blocked words.
/// </summary>
public static class NameFolding
{
    /// <summary>
    /// Stands for a stroke that reads as either "i" or "l": a capital I whose word does not decide it, a one, a bar. In a
    /// word it matches either letter.
    /// </summary>
    public const char Either = '\uE000';

    /// <summary>
    /// The one accented letter of a word that a language writes so ("Löser", "hâte"): it reads as no plain letter, so the
    /// word is not taken for a blocked one without its accent.
    /// </summary>
    public const char Accented = '\uE001';

    /// <summary>A capital L, kept apart from the small one: it looks like no stroke, so "Lan" is not "Ian".</summary>
    private const char CapitalL = 'L';

    /// <summary>Capitals that look like a stroke, and are a capital i.</summary>
    private static readonly HashSet<int> CapitalStrokes = ['I', 'Ι', 'І', 'Ӏ'];

    /// <summary>Look-alikes whose case tells what they look like, mapped before the case goes.</summary>
    private static readonly Dictionary<int, char> ByCase = new()
    {
        ['ǀ'] = Either,
        ['Η'] = 'h',
        ['Ν'] = 'n',
        ['Υ'] = 'y',
        ['Μ'] = 'm',
        ['Β'] = 'b',
        ['ı'] = 'i',
    };

    /// <summary>Signs standing for letters, written with several; the longest are tried first.</summary>
    private static readonly (string Signs, string Letter)[] SignedLetters =
    [
        ("|\\/|", "m"), ("/\\/\\", "m"), ("\\/\\/", "w"), ("|-|", "h"), ("|_|", "u"), ("|\\|", "n"), ("|<", "k"),
        ("|)", "d"), ("()", "o"), ("\\/", "v"),
    ];

    /// <summary>Digits and signs that stand for letters.</summary>
    private static readonly Dictionary<int, char> Signs = Pairs(
        "0o1" + Either + "2z3e4a5s6b7t8b9g@a$s!" + Either + "|" + Either + "€e+t#h");

    /// <summary>
    /// Look-alikes of small letters, mapped before the confusables data is asked and after it: the most common ones of
    /// other scripts, which it may read otherwise (a Greek kappa as the Latin kra), and those it leaves (small capitals,
    /// which it takes for capitals).
    /// </summary>
    private static readonly Dictionary<int, char> SmallLookAlikes = Pairs(
        "аaвbгrеeһhіiјjкkмmнhоoпnрpсcтtуyхxѕsԁdԛqԝwӏ" + Either + "ьb"
        + "αaβbγyεeζzηnιiκkνvοoρpτtυuχxωwμu"
        + "ᴀaʙbᴄcᴅdᴇeɢgʜhɪiᴊjᴋkʟlᴍmɴnᴏoᴘpʀrꜱsᴛtᴜuᴠvᴡwʏyᴢzɡgɑałløođdħhŧtɨiƙkɫlƚlɬlսuօoןlǃ" + Either
        + "!" + Either + "|" + Either);

    /// <summary>The words of the name as it looks, in order: single letters spaced out become one word.</summary>
    public static List<string> Words(string name) => JoinSingles(Tokens(name, asWords: false));

    /// <summary>
    /// The words of the name as they read, to be judged against blocked words: a capital I is an "i" where its word
    /// decides (all capitals, or a capital that starts a word), a word wholly in the ordinary letters of another
    /// alphabet is read in that alphabet, and one accented letter in a word is kept as an accent.
    /// </summary>
    public static List<string> ReadWords(string name) => Tokens(name, asWords: true);

    /// <summary>
    /// What names that may be the same share, by which they are looked up: their folded words, with "i", "l" and the
    /// stroke taken as one letter. Names that share it are then told apart by <see cref="AreSame"/>. A name with no
    /// letters at all is compared as it was typed, ignoring case.
    /// </summary>
    public static string Key(string name)
    {
        string key = Reading(name).Replace(Either, 'i').Replace('l', 'i').Replace(CapitalL, 'i');
        return key.Length > 0 ? key : name.ToLowerInvariant();
    }

    /// <summary>
    /// Whether two names look alike: they share a key, and letter by letter they are the same but for case, or strokes
    /// that look alike. A capital I matches a small i (its case) and a small l (its look), but a small i and a small l
    /// look apart, and so do a capital I and a capital L: "BiII" is "Bill", while "Gili" is not "Gill", nor "Lan" "Ian".
    /// </summary>
    public static bool AreSame(string name, string other)
    {
        if (Key(name) != Key(other))
        {
            return false;
        }

        string reading = Reading(name);
        string otherReading = Reading(other);
        return reading.Length != otherReading.Length || reading.Zip(otherReading).All(pair => LookAlike(pair.First, pair.Second));
    }

    /// <summary>
    /// Whether a word of a name reads as a blocked word, both folded: letter by letter, a stroke standing for either
    /// letter it may be, and any letter repeated as often as it likes ("kiiill"), but never fewer times than the word
    /// has it ("Kil" is not "kill"). A double "o" may stand for a "u" ("stoopid").
    /// </summary>
    public static bool ReadsAs(string word, string blocked)
    {
        List<(char Letter, int Count)> runs = Runs(blocked);
        return Spells(word, runs) || (word.Contains("oo", StringComparison.Ordinal) && Spells(DoubleOAsU(word), runs));
    }

    /// <summary>The text without the characters that draw nothing.</summary>
    public static string Visible(string text)
    {
        var visible = new StringBuilder(text.Length);
        foreach (Rune rune in text.EnumerateRunes())
        {
            if (!IsInvisible(rune.Value))
            {
                visible.Append(rune.ToString());
            }
        }

        return visible.ToString();
    }

    /// <summary>
    /// Characters that draw nothing though they are letters or marks: the fillers of Hangul and the blank of Braille, and
    /// the characters that Unicode says a reader ignores (joiners, variation selectors, tags).
    /// </summary>
    public static bool IsInvisible(int code) => code is 0x00AD or 0x034F or 0x061C or (>= 0x115F and <= 0x1160)
        or (>= 0x17B4 and <= 0x17B5) or (>= 0x180B and <= 0x180F) or (>= 0x200B and <= 0x200F) or (>= 0x202A and <= 0x202E)
        or (>= 0x2060 and <= 0x206F) or 0x2800 or 0x3164 or (>= 0xFE00 and <= 0xFE0F) or 0xFEFF or 0xFFA0
        or (>= 0xFFF0 and <= 0xFFF8) or (>= 0x1BCA0 and <= 0x1BCA3) or (>= 0x1D173 and <= 0x1D17A)
        or (>= 0xE0000 and <= 0xE0FFF);

    private static string Reading(string name) => string.Join(' ', Words(name));

    private static bool LookAlike(char one, char other) => one == other || (one, other) is ('l', CapitalL) or (CapitalL, 'l')
        or (Either, 'i') or ('i', Either) or (Either, 'l') or ('l', Either);

    /// <summary>Runs of folded letters and digits; everything else parts them.</summary>
    private static List<string> Tokens(string name, bool asWords)
    {
        string folded = Fold(Visible(name.Normalize(NormalizationForm.FormKC)), asWords);
        var tokens = new List<string>();
        var token = new StringBuilder();
        foreach (Rune rune in folded.EnumerateRunes())
        {
            if (rune.Value is Either or Accented || Rune.IsLetterOrDigit(rune)
                || Rune.GetUnicodeCategory(rune) == UnicodeCategory.SpacingCombiningMark)
            {
                token.Append(rune.ToString());
            }
            else if (token.Length > 0)
            {
                tokens.Add(token.ToString());
                token.Clear();
            }
        }

        if (token.Length > 0)
        {
            tokens.Add(token.ToString());
        }

        return tokens;
    }

    /// <summary>The name's runs of letters and of other characters, each folded by its own rules.</summary>
    private static string Fold(string text, bool asWords)
    {
        var folded = new StringBuilder(text.Length * 2);
        int start = 0;
        while (start < text.Length)
        {
            bool letters = IsLetterOrMark(text, start);
            int end = start;
            while (end < text.Length && IsLetterOrMark(text, end) == letters)
            {
                end += char.IsSurrogatePair(text, end) ? 2 : 1;
            }

            string run = text[start..end];
            folded.Append(letters ? FoldLetters(run, asWords) : FoldSigns(run, end < text.Length));
            start = end;
        }

        return folded.ToString();
    }

    private static bool IsLetterOrMark(string text, int index)
    {
        Rune rune = Rune.GetRuneAt(text, index);
        return Rune.IsLetter(rune) || Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark
            or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
    }

    private static string FoldLetters(string word, bool asWords)
    {
        if (asWords && WrittenInItsOwnAlphabet(word))
        {
            return WithoutMarks(word.ToLowerInvariant());
        }

        bool decided = asWords && CaseDecidesCapitals(word);
        bool keepsAccent = asWords && HasOneAccent(word);
        var folded = new StringBuilder(word.Length * 2);
        var plain = new StringBuilder(word.Length);
        foreach (Rune rune in word.EnumerateRunes())
        {
            if (CapitalStrokes.Contains(rune.Value))
            {
                bool first = plain.Length == 0 && folded.Length == 0;
                plain.Append(decided || (asWords && first && StartsWord(word)) ? 'i' : Either);
            }
            else if (ByCase.TryGetValue(rune.Value, out char mapped))
            {
                plain.Append(mapped);
            }
            else if (keepsAccent && IsAccented(rune))
            {
                folded.Append(Looks(plain.ToString())).Append(Accented);
                plain.Clear();
            }
            else
            {
                plain.Append(rune.ToString());
            }
        }

        return folded.Append(Looks(plain.ToString())).ToString();
    }

    /// <summary>
    /// Digits and signs standing for letters where they are part of a word, which a letter or digit after them shows;
    /// other signs ("Kil!") only part words.
    /// </summary>
    private static string FoldSigns(string run, bool lettersFollow)
    {
        var folded = new StringBuilder(run.Length);
        int index = 0;
        while (index < run.Length)
        {
            bool partOfWord = SignsRunOn(run, index, lettersFollow);
            if (partOfWord && SignedLetters.FirstOrDefault(
                    signed => string.CompareOrdinal(run, index, signed.Signs, 0, signed.Signs.Length) == 0) is { Signs: { } signs } found)
            {
                folded.Append(found.Letter);
                index += signs.Length;
                continue;
            }

            Rune rune = Rune.GetRuneAt(run, index);
            if (Rune.IsDigit(rune))
            {
                folded.Append(Signs.TryGetValue(rune.Value, out char digit) ? digit.ToString() : Looks(rune.ToString()));
            }
            else
            {
                folded.Append(partOfWord && Signs.TryGetValue(rune.Value, out char letter) ? letter : ' ');
            }

            index += rune.Utf16SequenceLength;
        }

        return folded.ToString();
    }

    /// <summary>Whether what follows the sign, before a space, holds a letter or a digit.</summary>
    private static bool SignsRunOn(string run, int index, bool lettersFollow)
    {
        for (int next = index; next < run.Length; next++)
        {
            if (char.IsWhiteSpace(run[next]))
            {
                return false;
            }

            if (char.IsDigit(run[next]))
            {
                return true;
            }
        }

        return lettersFollow;
    }

    /// <summary>
    /// What the letters look like, one by one: their skeleton, in small letters but for a capital L, without marks. A
    /// stroke that the skeleton makes of anything but a small l ("Ɩ", "ן", "١") reads either way, as a capital I does.
    /// </summary>
    private static string Looks(string letters)
    {
        var looks = new StringBuilder(letters.Length);
        foreach (Rune rune in letters.EnumerateRunes())
        {
            if (rune.Value == Either || rune.IsAscii || SmallLookAlikes.ContainsKey(Rune.ToLowerInvariant(rune).Value))
            {
                looks.Append(Small(rune).ToString());
                continue;
            }

            string skeleton = WithoutMarks(Confusables.Skeleton(rune.ToString()));
            if (skeleton == "l")
            {
                looks.Append(Either);
                continue;
            }

            foreach (Rune part in skeleton.EnumerateRunes())
            {
                looks.Append(Small(part).ToString());
            }
        }

        return WithoutMarks(looks.ToString());
    }

    private static Rune Small(Rune rune)
    {
        Rune small = rune.Value == CapitalL ? rune : Rune.ToLowerInvariant(rune);
        return SmallLookAlikes.TryGetValue(small.Value, out char mapped) ? new Rune(mapped) : small;
    }

    private static string WithoutMarks(string text)
    {
        var plain = new StringBuilder(text.Length);
        foreach (Rune rune in text.Normalize(NormalizationForm.FormD).EnumerateRunes())
        {
            if (Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark))
            {
                plain.Append(rune.ToString());
            }
        }

        return plain.ToString();
    }

    /// <summary>A word of capitals only ("KILI"), whose capital I is a capital i.</summary>
    private static bool CaseDecidesCapitals(string word)
    {
        int capitals = word.EnumerateRunes().Count(Rune.IsUpper);
        return capitals >= 2 && !word.EnumerateRunes().Any(Rune.IsLower);
    }

    /// <summary>A capital followed by a small letter starts a word, as "Ian" and "Iisa" do.</summary>
    private static bool StartsWord(string word)
    {
        var runes = word.EnumerateRunes().ToList();
        return runes.Count >= 2 && Rune.IsLower(runes[1]);
    }

    /// <summary>
    /// One accented letter, composed as a language writes it: "Löser", "hâte". A word with more, or a mark that composes
    /// with nothing ("stüpíd", "s̈tupid"), is read without them.
    /// </summary>
    private static bool HasOneAccent(string word)
    {
        int accented = 0;
        foreach (Rune rune in word.Normalize(NormalizationForm.FormC).EnumerateRunes())
        {
            if (Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
            {
                return false;
            }

            accented += IsAccented(rune) ? 1 : 0;
        }

        return accented == 1;
    }

    private static bool IsAccented(Rune rune) =>
        Rune.IsLetter(rune) && rune.ToString().Normalize(NormalizationForm.FormD) is { Length: > 1 } parts
        && parts.EnumerateRunes().Skip(1).All(mark => Rune.GetUnicodeCategory(mark) == UnicodeCategory.NonSpacingMark);

    /// <summary>
    /// A word wholly in the ordinary letters of the Cyrillic, Greek or Armenian alphabet, as "Нате" is a Russian word: it
    /// is read as that alphabet's, not as the Latin letters that it may look like. Rarer letters ("ԁ") and a word that
    /// mixes alphabets ("ѕtupіd") are still read by their look.
    /// </summary>
    private static bool WrittenInItsOwnAlphabet(string word)
    {
        string composed = word.Normalize(NormalizationForm.FormC);
        return OneAlphabet(composed, 0x0400, 0x045F) || OneAlphabet(composed, 0x0386, 0x03CE) || OneAlphabet(composed, 0x0531, 0x0587);
    }

    private static bool OneAlphabet(string word, int first, int last) =>
        word.EnumerateRunes().All(rune => rune.Value >= first && rune.Value <= last);

    private static List<string> JoinSingles(List<string> tokens)
    {
        var words = new List<string>();
        var singles = new StringBuilder();
        foreach (string token in tokens)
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

    private static void Flush(StringBuilder singles, List<string> words)
    {
        if (singles.Length > 0)
        {
            words.Add(singles.ToString());
            singles.Clear();
        }
    }

    private static List<(char Letter, int Count)> Runs(string word)
    {
        var runs = new List<(char Letter, int Count)>();
        foreach (char letter in word)
        {
            char plain = letter == CapitalL ? 'l' : letter;
            if (runs.Count > 0 && runs[^1].Letter == plain)
            {
                runs[^1] = (plain, runs[^1].Count + 1);
            }
            else
            {
                runs.Add((plain, 1));
            }
        }

        return runs;
    }

    /// <summary>Whether the word is the runs' letters, each run at least as long as theirs.</summary>
    private static bool Spells(string word, List<(char Letter, int Count)> runs)
    {
        // can[at, run]: the word from at on spells the runs from run on.
        var can = new bool[word.Length + 1, runs.Count + 1];
        can[word.Length, runs.Count] = true;
        for (int run = runs.Count - 1; run >= 0; run--)
        {
            for (int at = word.Length - 1; at >= 0; at--)
            {
                for (int taken = 1; at + taken <= word.Length && Stands(word[at + taken - 1], runs[run].Letter); taken++)
                {
                    if (taken >= runs[run].Count && can[at + taken, run + 1])
                    {
                        can[at, run] = true;
                        break;
                    }
                }
            }
        }

        return can[0, 0];
    }

    /// <summary>A "z" may stand for an "s" ("l0z3r").</summary>
    private static bool Stands(char folded, char letter) => folded == letter || (folded == CapitalL && letter == 'l')
        || (folded == Either && letter is 'i' or 'l') || (folded == 'z' && letter == 's');

    private static string DoubleOAsU(string word)
    {
        var read = new StringBuilder(word.Length);
        for (int index = 0; index < word.Length; index++)
        {
            bool pair = word[index] == 'o' && index + 1 < word.Length && word[index + 1] == 'o';
            read.Append(pair ? 'u' : word[index]);
            index += pair ? 1 : 0;
        }

        return read.ToString();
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
