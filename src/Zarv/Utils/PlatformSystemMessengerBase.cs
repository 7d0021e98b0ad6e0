/*
 * Runs system messages through a queue with at most one active at a time. The Show methods
 * normally only enqueue; LateFrame ages the active overlay, retires it, and hands the next message
 * to the presenter's hooks. An overlay ends by its time, while a confirmation or prompt stays
 * until a button click or Discard clears activeMessage. That field is the gate for the whole flow:
 * while it is set, nothing further leaves the queue.
 */
namespace ZarvStudios.ZarvSDK.Utils;

/// <summary>
/// The base of the system-message presenter: queues overlays, confirmations and prompts and hands them one at a
/// time to the hooks of a concrete presenter once it is ready.
/// </summary>
public abstract class PlatformSystemMessengerBase : Component, ISystemMessenger
{
    public Message? activeMessage;
    public Queue<Message> messages = new();

    /// <summary>What kind of message it is.</summary>
    public enum MessageType
    {
        Overlay = 0,
        Confirm = 1,
        Prompt = 2,
    }

    public virtual void ShowOverlay(string message, float duration)
    {
        // Repeating the text of the overlay now on screen restarts its time instead of queuing it
        // again. Only the active message is compared, so equal texts still waiting in the queue
        // all remain.
        if (activeMessage is { type: MessageType.Overlay } shown && shown.message == message)
        {
            shown.duration = duration;
            return;
        }

        messages.Enqueue(new Message { type = MessageType.Overlay, message = message, duration = duration });
    }

    public virtual void ShowConfirm(string message, string confirmText, System.Action? callback) =>
        messages.Enqueue(new Message
        {
            type = MessageType.Confirm,
            message = message,
            btnPrimaryText = confirmText,
            btnPrimaryCallback = callback,
        });

    /// <summary>
    /// Folds two buttons into one callback, true for the positive and false for the negative. With
    /// a null callback a click still dismisses the prompt.
    /// </summary>
    public virtual void ShowPrompt(string message, string positiveText, string negativeText,
        System.Action<bool>? callback) =>
        messages.Enqueue(new Message
        {
            type = MessageType.Prompt,
            message = message,
            btnPrimaryText = positiveText,
            btnSecondaryText = negativeText,
            btnPrimaryCallback = () => callback?.Invoke(true),
            btnSecondaryCallback = () => callback?.Invoke(false),
        });

    public virtual void Discard(string message)
    {
        // Acts on the active message only; one with this text still in the queue will be shown
        // later. Neither button callback runs.
        if (activeMessage is not null && activeMessage.message == message)
        {
            activeMessage = null;
            OnDiscardMessage(message);
        }
    }

    public abstract void OnShowOverlay(string message);

    public abstract void OnDiscardOverlay();

    public abstract void OnShowConfirm(string message, string okText, System.Action okCallback);

    public abstract void OnShowPrompt(string message, string yesText, string noText, System.Action yesCallback,
        System.Action noCallback);

    public abstract bool IsShowingMessage();

    /// <summary>
    /// Polled in each LateFrame while no message is active, even with an empty queue, so it should
    /// be cheap. Messages wait in order while it returns false.
    /// </summary>
    public abstract bool IsReadyToShowMessage();

    public abstract void OnDiscardMessage(string message);

    /// <summary>
    /// A presenter must call this, or the secondary one, when its button is pressed, otherwise the
    /// queue stays blocked. No hook is called in return, so hiding the dialog is up to the
    /// presenter.
    /// </summary>
    public void OnPrimaryButtonClick()
    {
        if (activeMessage is { } message)
        {
            // Cleared before the callback, so a second click finds nothing to run and the callback
            // may queue a follow-up message.
            activeMessage = null;
            message.btnPrimaryCallback?.Invoke();
        }
    }

    public void OnSecondaryButtonClick()
    {
        if (activeMessage is { } message)
        {
            activeMessage = null;
            message.btnSecondaryCallback?.Invoke();
        }
    }

    protected override void LateFrame()
    {
        if (activeMessage is { } active)
        {
            if (active.type != MessageType.Overlay)
            {
                return;
            }

            // An overlay is retired on the frame after its time runs out: 0.5 seconds at 0.2 a
            // frame goes to 0.3, 0.1 and -0.1, and the fourth frame discards it. A duration of
            // zero still shows until the next LateFrame.
            if (active.duration > 0f)
            {
                active.duration -= Time.UnscaledDeltaTime;
                return;
            }

            OnDiscardOverlay();
            activeMessage = null;
        }

        // Also reached right after an overlay is retired, so the next message can appear in the
        // same frame.
        if (activeMessage is null && IsReadyToShowMessage() && messages.Count > 0)
        {
            Message next = messages.Dequeue();
            // Set before the hook runs, so a presenter that answers at once through the button
            // callback clears this message and not an older state.
            activeMessage = next;
            switch (next.type)
            {
                case MessageType.Overlay:
                    OnShowOverlay(next.message);
                    break;
                case MessageType.Confirm:
                    OnShowConfirm(next.message, next.btnPrimaryText, OnPrimaryButtonClick);
                    break;
                case MessageType.Prompt:
                    OnShowPrompt(next.message, next.btnPrimaryText, next.btnSecondaryText, OnPrimaryButtonClick,
                        OnSecondaryButtonClick);
                    break;
            }
        }
    }

    /// <summary>One message: its kind, text, buttons and, for overlays, the seconds it stays.</summary>
    public sealed class Message
    {
        public MessageType type;
        public float duration;
        public string message = "";
        public string btnPrimaryText = "";
        public string btnSecondaryText = "";
        public System.Action? btnPrimaryCallback;
        public System.Action? btnSecondaryCallback;
    }
}
