/*
 * Loads the Zarv assembly and fails with the audit's findings, one per line.
 */
namespace Zarv.Tests;

public sealed class EngineStateAuditTests
{
    [Fact]
    public void TheSdksAssemblyHasNoStaticThatEscapesTheReset() =>
        Assert.Equal("", string.Join(Environment.NewLine, EngineState.Audit(System.Reflection.Assembly.Load("Zarv"))));
}
