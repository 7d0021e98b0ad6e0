namespace ZarvStudios.ZarvSDK;

/// <summary>How a sign-in may ask the player.</summary>
[Flags]
public enum SignInOptions
{
    None = 0,
    TrySilent = 1,
    AllowGuests = 2,
}
