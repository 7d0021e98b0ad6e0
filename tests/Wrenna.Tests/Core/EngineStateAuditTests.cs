/*
 * Fails with the audit's findings, one to a line, when EngineState reports a static in the game's
 * assembly that its reset does not cover.
 */
namespace Wrenna.Tests.Core;

public sealed class EngineStateAuditTests
{
    [Fact]
    public void TheGamesAssemblyHasNoStaticThatEscapesTheReset() =>
        Assert.Equal("", string.Join(Environment.NewLine, EngineState.Audit(typeof(QM.Action).Assembly)));
}
