namespace Stagio.Tests.Content;

public sealed class TextAssetTests : IDisposable
{
    private readonly ContentFixture content = new(("tables/Credits.csv", "\uFEFFSection|Title|Lines\nA|Producer|Änn, Bob"));

    public void Dispose() => content.Dispose();

    [Fact]
    public void ATableFileLoadsAsItsTextWithoutTheByteOrderMark()
    {
        var table = Resources.Load<TextAsset>("tables/Credits")!;

        Assert.Equal("Credits", table.Name);
        Assert.Equal("Section|Title|Lines\nA|Producer|Änn, Bob", table.Text);
    }
}
