namespace Stagio;

/// <summary>What kind of thing a frame drew (see <see cref="DrawLog"/>).</summary>
public enum DrawnKind
{
    Text,
    Picture,
}
