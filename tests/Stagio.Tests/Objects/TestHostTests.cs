/*
 * Logs an error that was not announced to the TestHost and inspects the exception that comes out,
 * once with a failed assertion after it and once without. The host is declared inside the recorded
 * lambda, so it is disposed before Record.Exception returns and its complaint is caught too.
 */
namespace Stagio.Tests.Objects;

/// <summary>How the test host reports a test that failed an assertion after logging an error.</summary>
public sealed class TestHostTests
{
    [Fact]
    public void AFailedAssertionIsReportedBeforeTheLogsUnexpectedError()
    {
        Exception? reported = Record.Exception(() =>
        {
            using var host = TestHost.Start();
            Log.Error("broken on purpose");
            Assert.Equal(1, 2);
        });

        string message = Assert.IsType<InvalidOperationException>(reported).Message;
        Assert.IsType<Xunit.Sdk.EqualException>(reported.InnerException);
        int assertion = message.IndexOf("EqualException", StringComparison.Ordinal);
        int log = message.IndexOf("broken on purpose", StringComparison.Ordinal);
        // IndexOf gives -1 for a missing text, which breaks the range at either end, so this also
        // proves that both texts are present.
        Assert.InRange(assertion, 0, log - 1);
    }

    [Fact]
    public void ATestThatOnlyLogsAnUnexpectedErrorIsReportedForTheLogAlone()
    {
        Exception? reported = Record.Exception(() =>
        {
            using var host = TestHost.Start();
            Log.Error("broken on purpose");
        });

        Assert.StartsWith("The log's errors differ", Assert.IsType<InvalidOperationException>(reported).Message,
            StringComparison.Ordinal);
        Assert.Null(reported.InnerException);
    }
}
