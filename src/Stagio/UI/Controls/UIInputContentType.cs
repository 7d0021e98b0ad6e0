namespace Stagio;

/// <summary>What an input field accepts and how it shows it.</summary>
public enum UIInputContentType
{
    Standard,
    IntegerNumber,
    DecimalNumber,
    Alphanumeric,
    Password,
}
