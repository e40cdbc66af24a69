/*
 * Checks the texts made for numbers: a difference of floats must lose its rounding noise, and a
 * rate must read as a whole percentage.
 */
using Amalgo.UI;

namespace Amalgo.Tests.Interface;

public sealed class NumTests
{
    /// <summary>
    /// As floats, 1.05 - 0.8 gives about 0.24999994, which must read 0.25; 25,000,000 must not turn
    /// into exponent form.
    /// </summary>
    [Theory]
    [InlineData(1.05f, 0.8f, "0.25")]
    [InlineData(12.5f, 0f, "12.5")]
    [InlineData(0.3f, 0.1f, "0.2")]
    [InlineData(25_000_000f, 0f, "25000000")]
    [InlineData(0.5f, 0.5f, "0")]
    public void A_difference_of_floats_reads_without_its_rounding_noise(float a, float b, string shown) =>
        Assert.Equal(shown, Num.Show(a - b));

    [Fact]
    public void A_rate_reads_as_a_whole_percentage() => Assert.Equal("15%", Num.Percent(0.15f));
}
