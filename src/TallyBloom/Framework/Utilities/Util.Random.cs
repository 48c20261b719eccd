namespace TallyBloom.Framework.Utilities;

public static partial class Util
{
    /// <summary>From min up to, but not including, max. An empty range gives min.</summary>
    public static int getRandomNum(int min, int max) => max > min ? App.Current.Random.Next(min, max) : min;

    /// <summary>As <see cref="getRandomNum"/>, avoiding the listed values unless they fill the whole range.</summary>
    public static int getRandomNumNoRepeating(int min, int max, params IReadOnlyCollection<int> repeatingList)
    {
        var canAvoid = Enumerable.Range(min, Math.Max(0, max - min)).Any(value => !repeatingList.Contains(value));
        while (true)
        {
            var value = getRandomNum(min, max);
            if (!canAvoid || !repeatingList.Contains(value)) return value;
        }
    }

    /// <summary>One of the items, each as likely as the others; the default when there are none.</summary>
    public static T? PickRandom<T>(IReadOnlyList<T> items) => items.Count > 0 ? items[getRandomNum(0, items.Count)] : default;

    /// <summary>Sattolo's shuffle: every element leaves its place.</summary>
    public static void shuffle<T>(IList<T> list)
    {
        for (var index = list.Count - 1; index > 0; index--)
        {
            var other = getRandomNum(0, index);
            (list[index], list[other]) = (list[other], list[index]);
        }
    }

    /// <summary>One of the numbers, as likely as its weight; -1 when the two arrays do not pair up.</summary>
    public static int getRandomValueWithWeight(int[] numbers, int[] weights)
    {
        if (numbers.Length != weights.Length || numbers.Length == 0) return -1;

        float sum = weights.Sum();
        var value = App.Current.Random.NextSingle();
        var cumulative = 0f;
        for (var i = 0; i < numbers.Length; i++)
        {
            cumulative += weights[i] / sum;
            if (cumulative >= value) return numbers[i];
        }

        return numbers[^1];
    }
}
