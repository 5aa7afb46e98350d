/*
 * Checks that ChapterID behaves as a value, in equality, hashing and dictionary lookup, and that
 * its zero-based numbers give one-based names.
 */
using Lanternfall.Game.Data;

namespace Lanternfall.Game.Tests.Data;

public class ChapterIDTests : TestBase
{
    [Fact]
    public void Equal_numbers_are_equal_with_equal_hash_and_other_values_are_not()
    {
        var a = new ChapterID(0, 0);
        var b = new ChapterID(0, 0);

        Assert.True(a.Equals(b));
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.False(a.Equals(new ChapterID(0, 1)));
        Assert.False(a.Equals(new ChapterID(1, 0)));
        Assert.False(a.Equals(null));
        // The casts pick the object overload: a string and a boxed tuple with the same numbers
        // must both be unequal.
        Assert.False(a.Equals((object)"R1_CP01"));
        Assert.False(a.Equals((object)(0, 0)));
    }

    /// <summary>
    /// The rows fit -504297067 + round * -1521134295 + chapter in 32-bit arithmetic. For (2, 7) the
    /// sum is -3546565650, which wraps by 2^32 to 748401646.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -504297067)]
    [InlineData(0, 5, -504297062)]
    [InlineData(1, 0, -2025431362)]
    [InlineData(2, 7, 748401646)]
    public void Hash_is_the_fixed_formula_with_wraparound(int round, int chapter, int expected)
    {
        Assert.Equal(expected, new ChapterID(round, chapter).GetHashCode());
    }

    [Theory]
    [InlineData(0, 0, "R01_CH01")]
    [InlineData(1, 9, "R02_CH10")]
    [InlineData(2, 7, "R03_CH08")]
    public void Chapter_name_is_one_based_with_two_digits(int round, int chapter, string expected)
    {
        Assert.Equal(expected, new ChapterID(round, chapter).ChapterName);
    }

    [Fact]
    public void Works_as_a_dictionary_key_by_value()
    {
        var map = new Dictionary<ChapterID, string> { [new ChapterID(0, 3)] = "found" };
        Assert.Equal("found", map[new ChapterID(0, 3)]);
    }
}
