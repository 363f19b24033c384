namespace Brello.Content.Sounds;

/// <summary>
/// A piece of music from tunes.json. Lines are written one word to an eighth note, where "-" holds the last note and "." rests.
/// A melody's words are notes; an accompaniment's are the numbers of the tones of the bar's chord, so "123" is all but its root.
/// </summary>
/// <param name="Tempo">Beats a minute.</param>
/// <param name="Swing">How late each off-beat comes, as a share of an eighth.</param>
/// <param name="Form">The sections in playing order.</param>
public sealed record Tune(
    float Tempo, int BeatsPerBar, float Swing, int Transpose, float Reverb, float Loudness,
    List<Tune.Accompaniment> Band, Dictionary<string, List<string>> Sections, List<Tune.Passage> Form)
{
    float Eighth => 30 / Tempo;
    int BarLength => BeatsPerBar * 2;

    public float[] Perform()
    {
        var bars = Form.SelectMany(passage => Sections[passage.Section].Select(bar => (passage, Words: Words(bar)))).ToList();
        var track = new Track(bars.Count * BarLength * Eighth, loops: true);
        var played = new Dictionary<(Instrument, int, int), float[]>();
        var touch = new Rng(bars.Count);
        foreach (var (bar, (passage, words)) in bars.Index())
        {
            // A bar is its chord, then its melody.
            PlayLine(bar, words[1..], passage.Lead, passage.Level, note => [Pitch.Of(note)]);
            foreach (var player in Band)
            {
                int[] chord = Pitch.Chord(words[0], Pitch.Of(player.Lowest));
                PlayLine(bar, Words(player.Pattern), player.Instrument, player.Level, tones => tones.Select(tone => chord[tone - '0']));
            }
        }
        return track.Reverb(Reverb).WithLoudness(Loudness);

        void PlayLine(int bar, string[] line, Instrument instrument, float level, Func<string, IEnumerable<int>> notesOf)
        {
            if (line.Length != BarLength)
                throw new InvalidDataException($"tunes.json: \"{string.Join(' ', line)}\" does not fill a bar.");

            foreach (var (step, word) in line.Index().Where(item => item.Item is not ("-" or ".")))
            {
                int length = 1 + line.Skip(step + 1).TakeWhile(next => next == "-").Count();
                float at = (bar * BarLength + step + step % 2 * Swing) * Eighth;
                foreach (var (strum, note) in notesOf(word).Index())
                {
                    if (!played.TryGetValue((instrument, note, length), out var sound))
                        played[(instrument, note, length)] = sound = instrument.Play(Pitch.Hertz(note + Transpose), length * Eighth);

                    // Off-beats are lighter, and no two notes quite alike, or it would sound like a machine.
                    track.Add(at + strum * 0.012f, sound, level * (step % 2 == 0 ? 1 : 0.8f) * touch.Range(0.88f, 1f));
                }
            }
        }
    }

    static string[] Words(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public sealed record Passage(string Section, Instrument Lead, float Level = 1);

    /// <param name="Lowest">The lowest note that a chord's root may be.</param>
    public sealed record Accompaniment(Instrument Instrument, float Level, string Pattern, string Lowest = "C3");
}
