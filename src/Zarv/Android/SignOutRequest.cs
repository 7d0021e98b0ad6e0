using ZarvStudios.ZarvSDK.Internal;

namespace ZarvStudios.ZarvSDK.Android;

/// <summary>Signs the client out and clears the user, if there is one; succeeds in any case.</summary>
public sealed class SignOutRequest(IGameServicesClient client, AndroidUser? user) : AsyncRequest
{
    protected override void OnStarted()
    {
        if (client.LocalUser.Authenticated)
        {
            client.SignOut();
            user?.ClearUserData();
        }

        Success();
    }
}
