/*
 * Turns the client's authentication answer into the outcome of one request: starting it passes
 * Answered as the callback, which maps the status to a user or a failure text.
 */
using ZarvStudios.ZarvSDK.Internal;

namespace ZarvStudios.ZarvSDK.Android;

/// <summary>Asks the client to authenticate the player; succeeds with a snapshot of the user.</summary>
public sealed class SignInRequest(IGameServicesClient client, SignInInteractivity interactivity)
    : AsyncRequest<AndroidUser>
{
    protected override void OnStarted() => client.Authenticate(interactivity, Answered);

    private void Answered(SignInStatus status)
    {
        // A late answer must not settle a request that has already ended.
        if (IsCompleted)
        {
            return;
        }

        switch (status)
        {
            case SignInStatus.Success:
                Success(new AndroidUser(client));
                break;
            case SignInStatus.DeveloperError:
                Fail("Authentication failed - developer error.");
                break;
            case SignInStatus.Canceled:
                Fail("Authentication canceled.");
                break;
            // Statuses not named above must end the request too, or its caller would wait on.
            default:
                Fail("Authentication failed.");
                break;
        }
    }
}
