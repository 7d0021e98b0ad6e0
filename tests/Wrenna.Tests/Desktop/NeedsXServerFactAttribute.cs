namespace Wrenna.Tests.Desktop;

/// <summary>A test that opens the real window: skipped, with the reason, where no X server can be had.</summary>
public sealed class NeedsXServerFactAttribute : FactAttribute
{
    public NeedsXServerFactAttribute()
    {
        if (XServer.Unavailable is { } reason)
        {
            Skip = reason;
        }
    }
}
