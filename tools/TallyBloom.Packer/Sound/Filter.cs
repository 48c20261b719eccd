namespace TallyBloom.Packer.Sound;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency is swept.</summary>
internal sealed class Filter
{
    private float _gain;
    private float _damping;
    private float _band;
    private float _low;

    /// <param name="frequency">As a share of the sample rate.</param>
    public Filter Tune(float frequency, float resonance)
    {
        _gain = MathF.Tan(MathF.PI * frequency);
        _damping = 1f / resonance;
        return this;
    }

    public float BandPass(float input) => Step(input).Band * _damping;

    public float HighPass(float input) => Step(input).High;

    public float LowPass(float input) => Step(input).Low;

    private (float Low, float Band, float High) Step(float input)
    {
        var high = (input - (_damping + _gain) * _band - _low) / (1f + _gain * (_gain + _damping));
        var band = _gain * high + _band;
        var low = _gain * band + _low;
        _band = band + _gain * high;
        _low = low + _gain * band;
        return (low, band, high);
    }
}
