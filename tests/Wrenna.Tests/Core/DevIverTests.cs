namespace Wrenna.Tests.Core;

public sealed class DevIverTests
{
    [Theory]
    [InlineData("2+3*4", 14.0)]
    [InlineData("7%3", 1.0)]
    [InlineData("-7%3", -1.0)]
    [InlineData("1/0", double.PositiveInfinity)]
    public void FormulasFollowXPathArithmetic(string formula, double expected) =>
        Assert.Equal(expected, DevIver.CalculateFormula(formula));

    [Theory]
    [InlineData("2+")]
    [InlineData("+5")]
    public void AFormulaThatDoesNotParseWarnsAndGivesZero(string formula)
    {
        using var host = Stagio.Testing.TestHost.Start();

        Assert.Equal(0.0, DevIver.CalculateFormula(formula));
        Assert.Contains(host.Log, e => e.Message.StartsWith("Cannot compute formula: " + formula,
            StringComparison.Ordinal));
    }

    [Fact]
    public void ANameInAFormulaIsNotANumber() => Assert.True(double.IsNaN(DevIver.CalculateFormula("apples")));

    [Theory]
    [InlineData(MoveMethod.Linear, 0.5f)]
    [InlineData(MoveMethod.EaseIn, 0.29289f)]
    [InlineData(MoveMethod.Smooth, 0.5f)]
    [InlineData(MoveMethod.EaseOut, 0.70711f)]
    [InlineData(MoveMethod.CustomCurve, 1f)]
    public void WeightsAreEasedByTheMoveMethod(MoveMethod method, float expected) =>
        Assert.Equal(expected, DevIver.Interpolate(0.5f, method), 4);

    [Fact]
    public void SaveTextEscapingRoundTripsPipesAndColons()
    {
        string saved = DevIver.PrepareStringForSaving("a|b:c");

        Assert.Equal("a*PIPE*b*COLON*c", saved);
        Assert.Equal("a|b:c", DevIver.PrepareStringForLoading(saved));
        Assert.Equal(":", DevIver.PrepareStringForLoading(DevIver.PrepareStringForSaving("*COLON*")));
    }
}
