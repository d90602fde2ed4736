/*
 * Tests the ranges of GameRandom: upper ends are left out, empty ranges give their minimum, and
 * equal seeds give equal sequences. The seeds are fixed, so a run always draws the same values.
 */
namespace Dashhound.Engine.Tests.Core;

public sealed class GameRandomTests
{
    [Fact]
    public void ValuesLieInTheHalfOpenUnitRangeAndRepeatForASeed()
    {
        var a = new GameRandom(7);
        var b = new GameRandom(7);
        for (int i = 0; i < 20000; i++)
        {
            float v = a.Value();
            // InRange includes both ends, so the limit is the largest float below 1, which makes 1
            // itself a failure.
            Assert.InRange(v, 0f, 0.99999994f);
            Assert.Equal(v, b.Value());
        }
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 1)]
    [InlineData(0, 1)]
    public void IntegerRangesNeverReturnTheirMaximum(int min, int max)
    {
        var r = new GameRandom(3);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++) seen.Add(r.Range(min, max));
        // The set must match exactly, so a missing value fails as well as one too many: -2 to 1
        // must give -2, -1 and 0.
        Assert.Equal(Enumerable.Range(min, max - min), seen.OrderBy(x => x));
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void AnEmptyIntegerRangeGivesItsMinimum(int min, int max) =>
        Assert.Equal(min, new GameRandom(1).Range(min, max));

    /// <summary>
    /// 1.9999999f is read as the largest float below 2, so a result rounded up to 2 fails. Equal
    /// ends give that value.
    /// </summary>
    [Fact]
    public void FloatRangesStayBelowTheirMaximum()
    {
        var r = new GameRandom(11);
        for (int i = 0; i < 20000; i++) Assert.InRange(r.Range(1f, 2f), 1f, 1.9999999f);
        Assert.Equal(4f, r.Range(4f, 4f));
    }
}
