namespace Pondo.Engine;

/// <summary>Enough Arabic and Hebrew for short captions: joined letters and reversed runs, but no ligatures.</summary>
internal static class RightToLeft
{
    private const int FirstArabic = 0x621, FirstForm = 0xFE80;

    /// <summary>
    /// How many forms each Arabic letter has. Unicode lists them in the letters' order, each as isolated, final,
    /// initial and medial.
    /// </summary>
    private const string FormCounts = "122224242444442222444444440000004444444224";

    /// <summary>Replaces Arabic letters by the forms that join their neighbours.</summary>
    public static void Join(List<Letter> letters)
    {
        var joinsPrevious = false;
        for (var i = 0; i < letters.Count; i++)
        {
            var character = letters[i].Character;
            var joinsNext = Forms(character) == 4 && i + 1 < letters.Count && Forms(letters[i + 1].Character) > 1;
            if (Forms(character) > 0)
            {
                var form = FirstForm + (joinsPrevious ? 1 : 0) + (joinsNext ? 2 : 0);
                for (var before = FirstArabic; before < character; before++) form += Forms(before);
                letters[i] = letters[i] with { Character = form };
            }

            joinsPrevious = joinsNext;
        }
    }

    /// <summary>Puts each right-to-left run of a line, with the spaces inside it, in drawing order.</summary>
    public static void Reorder(Span<Letter> line, Span<FontBook.Glyph> glyphs)
    {
        for (var start = 0; start < line.Length; start++)
        {
            if (!RunsLeft(line[start])) continue;
            var last = start;
            for (var i = start; i < line.Length && (RunsLeft(line[i]) || line[i].Character == ' '); i++)
            {
                if (RunsLeft(line[i])) last = i;
            }

            line[start..(last + 1)].Reverse();
            glyphs[start..(last + 1)].Reverse();
            start = last;
        }
    }

    private static int Forms(int character) =>
        (uint)(character - FirstArabic) < FormCounts.Length ? FormCounts[character - FirstArabic] - '0' : 0;

    private static bool RunsLeft(Letter letter) =>
        letter.Character is (>= 0x590 and < 0x660) or (>= FirstForm and < 0xFEFD);
}
