namespace TallyBloom.Engine.Animation.Clips;

/// <param name="Target">Name of a node under the animated one; null for that node itself.</param>
public sealed record Track(string? Target, TrackProperty Property, KeyFrame[] Keys)
{
    public float ValueAt(float time)
    {
        if (time <= Keys[0].Time) return Keys[0].Value;
        for (var i = 1; i < Keys.Length; i++)
        {
            var (from, to) = (Keys[i - 1], Keys[i]);
            if (time < to.Time)
                return float.Lerp(from.Value, to.Value, to.Ease.Apply((time - from.Time) / (to.Time - from.Time)));
        }

        return Keys[^1].Value;
    }
}
