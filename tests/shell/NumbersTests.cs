namespace Korvela.Tests;

public class NumbersTests
{
    /// <summary>A number written without a format reads as plain digits, however large or small; a format is kept.</summary>
    [Fact]
    public void ANumberIsNeverWrittenWithAnExponent()
    {
        Assert.Equal("1000000000000000000000000000000×-80×0,53см", Numbers.Text($"{1e30f}×{-80f}×{0.53f}см"));
        Assert.Equal("0,00001 и 0,3333333", Numbers.Text($"{1e-5} и {1 / 3f}"));
        Assert.Equal("1000000000000000000000000000000", Numbers.Text(1e30f));
        Assert.Equal("2,50 1\u00A0234,5 1234 12,50", Numbers.Text($"{2.5f:F2} {1234.5:N1} {1234} {12.50m}"));
        Assert.Equal("4,2", Numbers.Text(4.2f));
    }
}
