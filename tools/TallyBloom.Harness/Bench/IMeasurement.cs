namespace TallyBloom.Harness.Bench;

/// <summary>One thing that the bench measures. To add one, implement this and list it in <see cref="BenchCommand"/>.</summary>
internal interface IMeasurement
{
    IEnumerable<Figure> Measure(BenchStage stage);
}
