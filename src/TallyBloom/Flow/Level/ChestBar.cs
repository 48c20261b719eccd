namespace TallyBloom.Flow.Level;

/// <summary>A bar that counts levels towards the chest at its end.</summary>
internal readonly record struct ChestBar(Image Bar, Label Count, Image Chest, int Total)
{
    private const float ShakeStartAngle = 8;

    /// <summary>The turns add up to the start angle's opposite, so the chest ends upright.</summary>
    private static readonly (float Degrees, float Seconds)[] ShakeTurns = [(-16, 0.14f), (12, 0.14f), (-10, 0.1f), (6, 0.1f)];

    public void Show(int done)
    {
        Bar.FillAmount = (float)done / Total;
        ShowCount(done);
    }

    public void ShowCount(int done) => Count.Text = GameUtil.CountText(done, Total);

    /// <summary>Adds to the sequence: the bar fills, its count catches up and the chest shakes.</summary>
    public Tween FillAndShake(Tween sequence, int done, float seconds)
    {
        var self = this;
        sequence.FillTo(Bar, (float)done / Total, seconds).Then(() =>
        {
            self.ShowCount(done);
            self.Chest.Node.Rotation = ShakeStartAngle;
        });

        foreach (var turn in ShakeTurns) sequence.On(Chest).RotateBy(turn.Degrees, turn.Seconds);
        return sequence;
    }
}
