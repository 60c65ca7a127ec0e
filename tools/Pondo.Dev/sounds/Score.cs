using System.Buffers.Binary;
using System.Text.RegularExpressions;

namespace Pondo.Dev;

/// <summary>One instrument's notes, as in "C5 E5:2 - | C4+E4+G4:4", and the MIDI file that plays them.</summary>
sealed partial class Score
{
    const int TicksPerSecond = 960;
    const byte DrumChannel = 9;

    readonly List<(byte Pitch, int Start, int Steps)> notes = [];
    readonly int length;

    /// <param name="words">Notes, chords, rests and bar lines.</param>
    /// <param name="bar">The steps in a bar; every bar line must fall on a multiple of it.</param>
    public Score(IEnumerable<string> words, int bar)
    {
        foreach (var word in words)
        {
            if (word == "|")
            {
                if (length % bar != 0)
                    throw new FormatException($"the bar that ends at step {length} does not have {bar} steps");
                continue;
            }
            var parts = word.Split(':');
            var steps = parts.Length > 1 ? int.Parse(parts[1]) : 1;
            if (parts[0] != "-")
                notes.AddRange(parts[0].Split('+').Select(note => (Pitch(note), length, steps)));
            length += steps;
        }
    }

    /// <param name="program">A General MIDI program from 1 to 128, or 0 for the drum kit.</param>
    /// <param name="step">The seconds that a step lasts.</param>
    /// <param name="tail">The seconds left for the last note to ring.</param>
    public byte[] ToMidi(int program, double step, double tail)
    {
        var channel = program == 0 ? DrumChannel : 0;
        List<(double Time, byte[] Message)> events = [(0, [(byte)(0xC0 | channel), (byte)Math.Max(program - 1, 0)])];
        foreach (var (pitch, start, steps) in notes)
        {
            // Leaning on every other step keeps a line from sounding mechanical.
            var velocity = (byte)(start % 2 == 0 ? 84 : 72);
            events.Add((start * step, [(byte)(0x90 | channel), pitch, velocity]));
            events.Add(((start + steps - 0.1) * step, [(byte)(0x80 | channel), pitch, 0]));
        }
        events.Add((length * step + tail, [0xFF, 0x2F, 0]));

        List<byte> track = [];
        var now = 0;
        foreach (var (time, message) in events.OrderBy(e => e.Time))
        {
            var tick = (int)Math.Round(time * TicksPerSecond);
            track.AddRange([.. VariableLength(tick - now), .. message]);
            now = tick;
        }

        var size = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(size, track.Count);
        // One track of 480 ticks a beat, at the default two beats a second.
        return [.. "MThd"u8, 0, 0, 0, 6, 0, 0, 0, 1, 0x01, 0xE0, .. "MTrk"u8, .. size, .. track];
    }

    static List<byte> VariableLength(int value)
    {
        List<byte> bytes = [(byte)(value & 0x7F)];
        while ((value >>= 7) > 0)
            bytes.Insert(0, (byte)(value & 0x7F | 0x80));
        return bytes;
    }

    static byte Pitch(string note)
    {
        if (!NoteForm().IsMatch(note))
            throw new FormatException($"\"{note}\" is not a note");
        var accidental = note[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        return (byte)(12 * (note[^1] - '0' + 1) + "C.D.EF.G.A.B".IndexOf(note[0]) + accidental);
    }

    [GeneratedRegex("^[A-G][#b]?[0-8]$")]
    private static partial Regex NoteForm();
}
