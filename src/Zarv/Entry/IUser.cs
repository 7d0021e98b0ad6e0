namespace ZarvStudios.ZarvSDK;

/// <summary>The player signed in to the platform.</summary>
public interface IUser
{
    long UserID { get; }

    string DisplayName { get; }

    bool Authenticated { get; }
}
