/*
 * Copies the player's id, name and sign-in state out of the client. The copy does not follow the
 * client, so a later sign-in or sign-out shows only after LoadData runs again. Unload and Destroy
 * both reset it to a signed-out user.
 */
namespace ZarvStudios.ZarvSDK.Android;

/// <summary>A snapshot of the client's signed-in player.</summary>
public sealed class AndroidUser : IUser
{
    public string playerId = "";

    public AndroidUser(IGameServicesClient client) => LoadData(client);

    public long UserID { get; private set; }

    public string DisplayName { get; private set; } = "";

    public bool Authenticated { get; private set; }

    /// <summary>A stable 32-bit hash of a text, sign-extended; nothing stores or compares the number.</summary>
    public static long HashOf(string text)
    {
        uint hash = 2166136261;
        foreach (char c in text)
        {
            hash = (hash ^ c) * 16777619;
        }

        // A hash with its top bit set turns negative, so 4294967295 becomes -1, and widening to
        // long keeps that value.
        return unchecked((int)hash);
    }

    public void LoadData(IGameServicesClient client)
    {
        ClientUser local = client.LocalUser;
        Authenticated = local.Authenticated;
        UserID = HashOf(local.Id ?? "");
        playerId = local.Id ?? "";
        DisplayName = local.Name ?? "";
    }

    public void Unload() => ClearUserData();

    public void Destroy() => ClearUserData();

    public void ClearUserData()
    {
        UserID = 0;
        Authenticated = false;
        playerId = "";
        DisplayName = "";
    }
}
