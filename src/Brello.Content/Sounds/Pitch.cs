namespace Brello.Content.Sounds;

/// <summary>Notes as semitones, with middle C ("C4") at 60.</summary>
public static class Pitch
{
    public static float Hertz(int semitone) => 440 * MathF.Pow(2, (semitone - 69) / 12f);

    public static float Hertz(string note) => Hertz(Of(note));

    /// <summary>Reads "C5", "F#4" or "Bb3".</summary>
    public static int Of(string note) => Letter(note, out string octave) + 12 * (int.Parse(octave) + 1);

    /// <summary>The tones of a chord such as "Am7", upwards from its first root at or above a note. A triad ends on the octave.</summary>
    public static int[] Chord(string name, int lowest)
    {
        int root = lowest + (Letter(name, out string kind) - lowest % 12 + 12) % 12;
        int[] steps = kind switch
        {
            "" => [0, 4, 7, 12],
            "m" => [0, 3, 7, 12],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            _ => throw new FormatException($"\"{name}\" is no chord."),
        };
        return [.. steps.Select(step => root + step)];
    }

    static int Letter(string text, out string rest)
    {
        int natural = "C D EF G A B".IndexOf(text[0]);
        if (natural < 0)
            throw new FormatException($"\"{text}\" does not begin with a note.");

        int accidental = text switch { [_, '#', ..] => 1, [_, 'b', ..] => -1, _ => 0 };
        rest = text[(1 + Math.Abs(accidental))..];
        return natural + accidental;
    }
}
