using ZarvStudios.ZarvSDK.Internal;

namespace ZarvStudios.ZarvSDK.Android;

/// <summary>Asks the client to show its achievements screen.</summary>
public sealed class AndroidShowAchievementUIRequest(IGameServicesClient client) : AsyncRequest
{
    protected override void OnStarted()
    {
        client.ShowAchievementsUI();
        Success();
    }
}
