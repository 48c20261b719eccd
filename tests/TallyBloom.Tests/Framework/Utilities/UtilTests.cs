/*
 * Pins the results of the small helpers in Util, TimeUtil, EncryptUtil and LRUCache with fixed
 * inputs. Most tests call a static method and compare its answer with a worked value. The random
 * draws are repeated instead, and the tests that need a game clock or random source set up a
 * FixtureRun first.
 */
using TallyBloom.Framework.Utilities;

namespace TallyBloom.Tests.Framework.Utilities;

public sealed class UtilTests
{
    /// <summary>
    /// Hyphen, apostrophe, space, digits and letters of several scripts pass. Emoji must be caught
    /// both as surrogate pairs, such as U+1F600, and as single characters, such as U+2764.
    /// </summary>
    [Theory]
    [InlineData("Anne-Marie O'Neil 2", true)]
    [InlineData("さくら 민준 Çağla", true)]
    [InlineData("a_b", false)]
    [InlineData("¡hola", false)]
    [InlineData("hi\U0001F600", false)]
    [InlineData("\u2764", false)]
    [InlineData("1\u20E3\uFE0F", false)]
    [InlineData("\u3030\uFE0F", false)]
    public void NamesMayNotHoldPunctuationOrEmoji(string name, bool valid) => Assert.Equal(valid, Util.isValidName(name));

    /// <summary>
    /// Parts lie between min and max: 10 with max 5 and min 2 gives 55 and 532 but not 541, as 1 is
    /// too small. A max of 0 leaves the number whole, and a number of 0 gives no split.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 1, "32 311 221 2111 11111")]
    [InlineData(10, 5, 2, "55 532 442 433 4222 3322 22222")]
    [InlineData(3, 0, 2, "3")]
    [InlineData(0, 5, 2, "")]
    public void SplitsComeLargestPartsFirst(int number, int max, int min, string expected)
    {
        var splits = new List<List<int>>();
        Util.addSplit(splits, number, max, min);
        Assert.Equal(expected, string.Join(' ', splits.Select(split => string.Concat(split))));
    }

    /// <summary>
    /// The path's second point lies on an axis, halfway to the target's x or y. For (4, 2) that is
    /// (2, 0), or (0, 1) when clockwise; the signs of the target swap the sides too, as (-4, 2)
    /// shows.
    /// </summary>
    [Theory]
    [InlineData(4, 2, false, 2, 0)]
    [InlineData(4, 2, true, 0, 1)]
    [InlineData(-4, 2, false, 0, 1)]
    [InlineData(-4, -2, false, -2, 0)]
    public void AFlightBowsTowardsTheCornerOfItsTurn(float x, float y, bool clockwise, float firstX, float firstY) =>
        Assert.Equal(new Vector2(firstX, firstY), Util.getAverageBezierPath(Vector2.Zero, new Vector2(x, y), clockwise)[1]);

    [Fact]
    public void RandomDrawsKeepTheirPromises()
    {
        using var run = new FixtureRun();
        for (var round = 0; round < 200; round++)
        {
            List<int> list = [0, 1, 2, 3, 4];
            Util.shuffle(list);
            // The list starts with every value equal to its index, so this demands that shuffle
            // leaves nothing in its old place.
            Assert.All(list, (value, place) => Assert.NotEqual(place, value));
            Assert.NotEqual(2, Util.getRandomNumNoRepeating(0, 4, [2]));
            Assert.Equal(7, Util.getRandomValueWithWeight([5, 7, 9], [0, 3, 0]));
        }

        // The upper bound is exclusive, so excluding 0 and 1 leaves nothing to draw, and a number
        // in range comes back all the same.
        Assert.InRange(Util.getRandomNumNoRepeating(0, 2, [0, 1]), 0, 1);
        // More weights than values is answered with -1.
        Assert.Equal(-1, Util.getRandomValueWithWeight([5], [1, 1]));
    }

    /// <summary>
    /// 90061 seconds are 1 day, 1 hour, 1 minute and 1 second, of which only days and hours are
    /// shown. Below a day the hours appear when needed or asked for, and negative time reads as
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(90061, false, "1d 1h")]
    [InlineData(86399, false, "23:59:59")]
    [InlineData(125, false, "02:05")]
    [InlineData(125, true, "00:02:05")]
    [InlineData(-3, false, "00:00")]
    [InlineData(long.MaxValue, true, "106751991167300d 15h")]
    public void CountdownsShowTheLargestUnits(long seconds, bool showHour, string expected) =>
        Assert.Equal(expected, TimeUtil.getLetterTime(seconds, showHour));

    [Fact]
    public void DatesAreLocalWhileDayNumbersAreUtc()
    {
        using var run = new FixtureRun();
        run.Machine.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-5), null, null));
        // At five hours behind UTC this is 23:59:59.4 on 1 January. The local date is therefore
        // still the 1st, the remaining 0.6 seconds count as 1, and the UTC day number is already
        // that of the 2nd.
        run.Machine.Clock.SetUtcNow(new DateTimeOffset(2040, 1, 2, 4, 59, 59, 400, TimeSpan.Zero));

        Assert.Equal((new DateTime(2040, 1, 1), 1), (TimeUtil.getToday(), TimeUtil.getSecondsLeftOfToday()));
        Assert.Equal((new DateTime(2040, 1, 2) - DateTime.UnixEpoch).Days, TimeUtil.getDayByTs(TimeUtil.getTimeStamp()));
    }

    [Fact]
    public void TheCipherAgreesWithOpenSslAndLeavesOtherTextAlone()
    {
        Assert.Equal("UUZI98t5ZoOPbrFgrOvFsQ==", EncryptUtil.Encrypt("""{"a":1}""", "qirt"));
        Assert.Equal("""{"a":1}""", EncryptUtil.Decrypt("UUZI98t5ZoOPbrFgrOvFsQ==", "qirt"));
        Assert.All(["", "[1, 2]", "AAAA", "AAAAAAAAAAA="], text => Assert.Equal(text, EncryptUtil.Decrypt(text, "qirt")));
    }

    [Theory]
    [InlineData("""{"a":1}""", "qirt", null)]
    [InlineData("UUZI98t5ZoOPbrFgrOvFsQ==", "qirt", null)]
    [InlineData("UUZI98t5ZoOPbrFgrOvFsQ==", "trip", "InvalidCipherTextException")]
    [InlineData("AAAA", "qirt", "DataLengthException")]
    [InlineData("UUZI98t5ZoOPbrFgrOvFsQ==", "key", "ArgumentException")]
    public void ACipherTextThatDoesNotDecipherSaysWhy(string text, string key, string? fault)
    {
        EncryptUtil.Decrypt(text, key, out var reason);

        // A reason starts with the exception's type name, followed by a colon. Plain JSON yields
        // no reason, though it is not cipher text.
        Assert.Equal(fault, reason?.Split(':')[0]);
    }

    [Fact]
    public void TheCacheForgetsWhatWasUsedLongestAgo()
    {
        var cache = new LRUCache<char, int>(3);
        foreach (var key in "abc") cache.Set(key, key);
        // Reading 'a' makes it recent, and setting 'b' again does the same, so the order from
        // oldest is c, a, b, and adding 'd' drops 'c'.
        cache.TryGet('a', out _);
        cache.Set('b', 0);
        cache.Set('d', 0);
        Assert.Equal("abd", string.Concat(cache.Keys.Order()));

        // Lowering the capacity drops entries at once, down to the one used last.
        cache.Capacity = 1;
        Assert.Equal(['d'], cache.Keys);
    }
}
