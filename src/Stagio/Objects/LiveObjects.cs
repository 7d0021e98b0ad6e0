namespace Stagio;

/// <summary>Turns a destroyed object into a real null, for the operators that test the reference alone.</summary>
public static class LiveObjects
{
    /// <summary>The object while it lives, else null: <c>door.Live()?.Open()</c> opens only a door that is there.
    /// </summary>
    [LiveOrNull]
    public static T? Live<T>(this T? obj)
        where T : StagioObject => obj != null ? obj : null;
}
