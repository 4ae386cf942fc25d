namespace Verdance.Engine.Synthesis;

/// <summary>Notes as musicians write them: a letter, an optional sharp (#) or flat (b), and an octave; A4 is 440 Hz.</summary>
public static class NoteName
{
    private static readonly int[] Steps = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G above C

    /// <summary>The note's number in semitones (C4 = 60), or null when <paramref name="text"/> is not a note.</summary>
    public static int? Parse(ReadOnlySpan<char> text)
    {
        if (text.Length < 2)
            return null;
        var letter = char.ToUpperInvariant(text[0]);
        if (letter is < 'A' or > 'G')
            return null;
        var step = Steps[letter - 'A'];
        var rest = text[1..];
        if (rest[0] == '#')
        {
            step++;
            rest = rest[1..];
        }
        else if (rest[0] == 'b')
        {
            step--;
            rest = rest[1..];
        }

        if (!int.TryParse(rest, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var octave)
            || octave is < 0 or > 9)
            return null;
        return (octave + 1) * 12 + step;
    }
}
