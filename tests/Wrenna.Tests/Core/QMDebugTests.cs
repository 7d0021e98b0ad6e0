/*
 * Checks which debug messages reach the host's log and how their text is put together. The tests
 * look only at the newest entries, counted from a mark or indexed from the end, so anything logged
 * earlier does not disturb them.
 */
namespace Wrenna.Tests.Core;

public sealed class QMDebugTests
{
    [Theory]
    [InlineData(ShowDebugLogs.Always, 3)]
    [InlineData(ShowDebugLogs.OnlyWarningsOrErrors, 2)]
    [InlineData(ShowDebugLogs.Never, 0)]
    public void TheSettingFiltersBySeverity(ShowDebugLogs level, int written)
    {
        using var world = QMWorld.Start(s => s.showDebugLogs = level);
        // The error is announced to the host only at the levels that write it; with Never none
        // arrives.
        if (level != ShowDebugLogs.Never)
        {
            world.Host.ExpectError("an error");
        }

        int before = world.Host.Log.Count;

        QMDebug.Log("a note");
        QMDebug.LogWarning("a warning");
        QMDebug.LogError("an error");

        Assert.Equal(written, world.Host.Log.Count - before);
        Assert.All(world.Host.Log.Skip(before), e => Assert.EndsWith("\n\n -> QM debug logger", e.Message));
    }

    [Fact]
    public void WithoutSettingsEverythingIsWrittenAndANullMessageIsTheTrailerAlone()
    {
        // A bare host registers no references asset, so the logger has no settings to filter by.
        using var host = Stagio.Testing.TestHost.Start();
        host.ExpectError("");

        QMDebug.Log(null);
        QMDebug.LogError("lost");

        Assert.Equal(QMDebug.hr, host.Log[^2].Message);
        Assert.Equal(LogSeverity.Error, host.Log[^1].Severity);
    }

    [Fact]
    public void AnActionListMessageNamesTheActionBeforeTheTrailerAndTheListIsTheContext()
    {
        using var host = Stagio.Testing.TestHost.Start();
        var listObject = new SceneObject("Door", typeof(ActionList));
        ActionList list = listObject.GetComponent<ActionList>()!;
        var first = new TestAction();
        var third = new TestAction();
        list.actions.AddRange([first, new TestAction(), third]);

        // The number is the action's index, 2 for the third entry. An action outside the list adds
        // no such line, but the list stays the context.
        QMDebug.LogWarning("Locked", list, third);
        QMDebug.LogWarning("Gone", list, new TestAction());

        Assert.Equal("Locked\n(From Action #2 in ActionList 'Door')" + QMDebug.hr, host.Log[^2].Message);
        Assert.Same(list, host.Log[^2].Context);
        Assert.Equal("Gone" + QMDebug.hr, host.Log[^1].Message);
        Assert.Same(list, host.Log[^1].Context);
    }

    private sealed class TestAction : Action
    {
    }
}
