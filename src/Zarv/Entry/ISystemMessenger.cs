namespace ZarvStudios.ZarvSDK;

/// <summary>Shows the system's messages: overlays, confirmations and yes-or-no prompts.</summary>
public interface ISystemMessenger
{
    void ShowOverlay(string message, float duration);

    void ShowConfirm(string message, string confirmText, System.Action? callback);

    void ShowPrompt(string message, string positiveText, string negativeText, System.Action<bool>? callback);

    void Discard(string message);
}
