namespace TallyBloom.Framework.Utilities;

/// <summary>Small operations shared by the whole game, a file for each kind.</summary>
public static partial class Util
{
    public static int ArrayFindIndex<T>(T[]? array, Predicate<T> condition) =>
        array is null ? -1 : Array.FindIndex(array, condition);

    /// <summary>The number with the device's group separators.</summary>
    public static string toThreeParts(long num) => string.Format(App.Current.Host.Device.Culture, "{0:n0}", num);

    /// <summary>
    /// Appends every way to write the number as a sum of non-increasing parts from min to max, largest parts first.
    /// A max below 1 means no limit.
    /// </summary>
    public static void addSplit(List<List<int>> results, int number, int max, int min)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(min, 1);
        if (number >= 1) Split([], number, max < 1 ? number : max);

        void Split(List<int> parts, int left, int largest)
        {
            if (left == 0) results.Add(parts);
            for (var part = Math.Min(left, largest); part >= min; part--) Split([.. parts, part], left - part, part);
        }
    }

    /// <summary>A flight that bows towards one corner of the box spanned by its ends: [end, control 1, control 2].</summary>
    public static Vector2[] getAverageBezierPath(Vector2 startPos, Vector2 endPos, bool clockwise)
    {
        var slope = (endPos.X - startPos.X) * (endPos.Y - startPos.Y);
        if (float.IsNaN(slope)) return [endPos, Vector2.Zero, Vector2.Zero];

        var sidewaysFirst = slope >= 0 != clockwise;
        var corner = sidewaysFirst ? new Vector2(endPos.X, startPos.Y) : new Vector2(startPos.X, endPos.Y);
        return [endPos, (startPos + corner) / 2, (corner + endPos) / 2];
    }
}
