/*
 * Gives the SDK's message hooks inert answers: both state queries return false and the show and
 * discard methods have empty bodies, so a text passed in is dropped.
 */
using ZarvStudios.ZarvSDK.Utils;

namespace ZarvStudios;

/// <summary>The game's system-message presenter: it is never ready, so messages stay queued and unseen.</summary>
public sealed class SystemMessenger : PlatformSystemMessengerBase
{
    public override bool IsShowingMessage() => false;

    public override bool IsReadyToShowMessage() => false;

    public override void OnShowOverlay(string message)
    {
    }

    public override void OnDiscardOverlay()
    {
    }

    /// <summary>
    /// okCallback is not invoked, so nothing may depend on it running.
    /// </summary>
    public override void OnShowConfirm(string message, string okText, System.Action okCallback)
    {
    }

    public override void OnShowPrompt(string message, string yesText, string noText, System.Action yesCallback,
        System.Action noCallback)
    {
    }

    public override void OnDiscardMessage(string message)
    {
    }
}
