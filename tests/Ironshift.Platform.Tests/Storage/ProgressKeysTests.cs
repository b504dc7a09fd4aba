/*
 * Checks that ProgressKeys.Derived joins a prefix and a number as plain decimal digits, with no
 * padding or separator, and that it throws for a negative number.
 */
using Ironshift.Platform.Storage;

namespace Ironshift.Platform.Tests.Storage;

public class ProgressKeysTests
{
    [Theory]
    [InlineData("RewardGiven", 0, "RewardGiven0")]
    [InlineData("RewardGiven", 29, "RewardGiven29")]
    [InlineData("MyRank", 12, "MyRank12")]
    [InlineData("Achievement", 8, "Achievement8")]
    [InlineData("MyRank", 100, "MyRank100")]
    [InlineData("k", int.MaxValue, "k2147483647")]
    public void Derived_keys_append_plain_decimal_digits(string prefix, int number, string expected) =>
        Assert.Equal(expected, ProgressKeys.Derived(prefix, number));

    /// <summary>
    /// Covers both ends of the refused range: -1, just below the accepted 0, and the lowest int.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void Derived_keys_refuse_negative_numbers(int number) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => ProgressKeys.Derived("MyRank", number));
}
