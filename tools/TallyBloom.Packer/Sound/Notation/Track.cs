using TallyBloom.Packer.Sound.Synthesis;

namespace TallyBloom.Packer.Sound.Notation;

/// <summary>One instrument's line, and how it is played.</summary>
internal sealed class Track(IInstrument instrument)
{
    public IInstrument Instrument { get; } = instrument;

    public float GainDb { get; set; }

    /// <summary>From -1, left, to 1, right.</summary>
    public float Pan { get; set; }

    /// <summary>How far successive notes are thrown to alternate sides of <see cref="Pan"/>.</summary>
    public float Spread { get; set; }

    /// <summary>The beats in one step, the unit in which note lengths are written.</summary>
    public float Step { get; set; } = 1f;

    /// <summary>Scales how long the instrument rings.</summary>
    public float Ring { get; set; } = 1f;

    public float Octave { get; set; }

    /// <summary>The seconds between the notes of a chord.</summary>
    public float Strum { get; set; }

    /// <summary>How much timing and touch wander, from 0, a machine, to 1.</summary>
    public float Loose { get; set; }

    /// <summary>The beat at which the next note falls.</summary>
    public double Cursor { get; set; }

    public List<Note> Notes { get; } = [];
}
