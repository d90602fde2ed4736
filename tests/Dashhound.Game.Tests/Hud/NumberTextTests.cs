/*
 * Checks that NumberText gives a count's usual digits and hands back the same string object when a
 * count is asked for again.
 */
using Dashhound.Game.Hud;

namespace Dashhound.Game.Tests.RunScreen;

public class NumberTextTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(4095)]
    [InlineData(4096)]
    [InlineData(49_152)]
    [InlineData(1_048_575)]
    [InlineData(1_048_576)]
    [InlineData(int.MaxValue)]
    [InlineData(-7)]
    public void Every_count_reads_as_its_number(int value) => Assert.Equal(value.ToString(), NumberText.Of(value));

    [Fact]
    public void A_count_shown_again_reuses_its_string_and_a_high_score_keeps_the_low_ones()
    {
        var early = NumberText.Of(123);
        NumberText.Of(60_000);
        Assert.Same(early, NumberText.Of(123));
        // Same compares references, so a newly made string with equal digits would fail.
        Assert.Same(NumberText.Of(60_001), NumberText.Of(60_001));
    }
}
