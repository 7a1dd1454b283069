using System.Globalization;

namespace Zentharo.Engine.Audio;

/// <summary>
/// The notes of a clip. Times are seconds in an effect and beats in music; a pan runs from -1 (left) to 1 (right).
/// </summary>
public sealed class Score
{
    private readonly float secondsPerUnit;

    internal Score(float secondsPerUnit) => this.secondsPerUnit = secondsPerUnit;

    /// <summary>How much room is heard around the notes, from 0 to 1.</summary>
    public float Reverb { get; set; }

    /// <summary>The loudest sample of the finished clip. The notes' volumes only balance them against each other.</summary>
    public float Peak { get; set; } = 0.6f;

    internal List<Note> Notes { get; } = [];

    public Score Play(
        Instrument instrument,
        float hertz,
        float at = 0,
        float length = 0.15f,
        float volume = 1,
        float pan = 0
    )
    {
        Notes.Add(new Note(instrument, hertz, at * secondsPerUnit, length * secondsPerUnit, volume, pan));
        return this;
    }

    /// <summary>
    /// Plays notes one <paramref name="step"/> after another: in <c>"C4 E4:2 . | C4+E4+G4:4"</c> the E lasts two steps,
    /// the dot rests for one, the bar line is for the eye, and the last three sound together for four.
    /// </summary>
    public Score Line(
        Instrument instrument,
        string notes,
        float step = 1,
        float at = 0,
        float volume = 1,
        float pan = 0,
        int times = 1
    )
    {
        var words = notes.Split([' ', '|', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        foreach (var word in Enumerable.Repeat(words, times).SelectMany(pass => pass))
        {
            var parts = word.Split(':');
            var length = step * (parts.Length > 1 ? float.Parse(parts[1], CultureInfo.InvariantCulture) : 1);
            foreach (var name in parts[0] == "." ? [] : parts[0].Split('+'))
                Play(instrument, Note.HertzOf(name), at, length, volume, pan);
            at += length;
        }
        return this;
    }
}
