namespace TallyBloom.Packer.Sound.Notation;

/// <summary>A parsed score: its settings and the notes of each track.</summary>
internal sealed class Score
{
    /// <summary>Beats a minute. At the default a beat is a second, which suits effects.</summary>
    public float Tempo { get; set; } = 60f;

    public float BeatsPerBar { get; set; } = 4f;

    /// <summary>The length of a piece that loops; 0 for a sound that ends.</summary>
    public float LoopBars { get; set; }

    public int SampleRate { get; set; } = 48_000;

    /// <summary>How loud its loudest moment is to be, in LUFS.</summary>
    public float Loudness { get; set; } = -16f;

    public int LoudnessLine { get; set; } = 1;

    /// <summary>How much reverberation is added to the dry sound.</summary>
    public float Reverb { get; set; } = 0.2f;

    /// <summary>How long the reverberation takes to die away.</summary>
    public float RoomSeconds { get; set; } = 0.9f;

    public List<Track> Tracks { get; } = [];

    public double SecondsPerBeat => 60.0 / Tempo;

    public int LoopFrames => (int)Math.Round(LoopBars * BeatsPerBar * SecondsPerBeat * SampleRate);
}
