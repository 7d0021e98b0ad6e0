/*
 * Takes a conversation from its opening to a choice. Interact resets the last choice, then shows
 * the options by making this the active conversation, plays a lone option at once with auto-play,
 * or ends when nothing can show. A choice by slot closes the options and, except for custom
 * scripts, waits out the dialog's delay; the RunOption that takes an option then marks it and runs
 * its list. A timer can choose instead, through RunDefault. The player input records which
 * conversation is active or pending, and RunDefault, TurnOff and IsActive rely on that.
 */
namespace QM;

/// <summary>
/// Offers the player a list of dialogue options; the chosen one runs its list, after which this conversation comes
/// back, another starts, or the conversation ends.
/// </summary>
public partial class Conversation : Component, ITranslatable
{
    /// <summary>
    /// The menu is looked up by this name, so a menu with another name is not closed from here.
    /// </summary>
    private const string MenuTitle = "Conversation";

    public InteractionSource interactionSource = InteractionSource.InScene;
    public List<ButtonDialog> options = [];
    public ButtonDialog? selectedOption;
    /// <summary>
    /// Index into options of the option last run; -1 from the opening until one is chosen.
    /// </summary>
    public int lastOption = -1;
    public bool autoPlay;
    public bool isTimed;
    public float timer = 5;
    public int defaultOption;
    public float startTime;

    // The option that auto-play is running, to catch it starting itself again from inside its own run.
    private ButtonDialog? autoPlaying;

    protected override void WhenCreated() => Upgrade();

    /// <summary>
    /// Subscribed here and released in WhenDisabled: the event is static and would otherwise go on
    /// calling a disabled conversation.
    /// </summary>
    protected override void WhenEnabled() => EventManager.OnFinishLoading += OnSaveLoaded;

    protected override void WhenDisabled() => EventManager.OnFinishLoading -= OnSaveLoaded;

    private void Upgrade()
    {
        // A first ID of 0 is taken to mean that none were assigned, and all are numbered from 1:
        // 0, 0, 0 becomes 1, 2, 3. With any other first ID they all stay.
        if (options.Count > 0 && options[0].ID == 0)
        {
            for (var i = 0; i < options.Count; i++)
            {
                options[i].ID = i + 1;
            }
        }

        foreach (var option in options)
        {
            option.Upgrade();
        }
    }

    private void OnSaveLoaded() => ConversationMenu()?.ForceOff();

    private static Menu? ConversationMenu() => PlayerMenus.GetMenuWithName(MenuTitle);

    public void TurnOn() => Interact();

    public void Interact() => Interact(null);

    /// <summary>Shows the options, or runs the only one at once with auto-play.</summary>
    public void Interact(ActionConversation? actionConversation)
    {
        lastOption = -1;
        var lists = ZovuDededoz.actionListManager;
        lists.Live()?.SetConversationPoint(actionConversation);
        // Raised before the count below, so options that a handler switches on or off are already
        // taken into account.
        ZovuDededoz.eventManager?.Call_OnStartConversation(this);
        // A timer left from an earlier opening must not run beside the new one.
        CancelInvoke(nameof(RunDefault));

        var count = GetCount();
        var input = ZovuDededoz.playerInput;
        if (input != null)
        {
            if (count == 1 && autoPlay)
            {
                // The count of 1 comes from the same CanShow test, so slot 0 exists and the index
                // is not -1.
                var only = options[ConvertSlotToOption(0, false)];
                if (only == autoPlaying)
                {
                    // The option returns here without running anything: playing it again would never end.
                    EndConversation(input);
                    return;
                }

                // Set only for the length of the call: a list that finishes later and comes back
                // here may play the option again.
                autoPlaying = only;
                try
                {
                    RunOption(only, false);
                }
                finally
                {
                    // Cleared even when the option throws; otherwise the next opening would take
                    // it for a loop and end.
                    autoPlaying = null;
                }
                return;
            }

            if (count == 0)
            {
                input.EndConversation();
                // The list that ended may have left the Cutscene state behind.
                lists.Live()?.SetCorrectGameState();
            }
            else
            {
                input.activeConversation = this;
                if (ZovuDededoz.stateHandler is { } state)
                {
                    state.gameState = GameState.DialogOptions;
                }
            }
        }

        if (isTimed)
        {
            startTime = Time.GameTime;
            Invoke(nameof(RunDefault), timer);
        }
    }

    private static void EndConversation(PlayerInput input)
    {
        input.EndConversation();
        var lists = ZovuDededoz.actionListManager;
        lists.Live()?.OnEndConversation();
        lists.Live()?.SetCorrectGameState();
    }

    public void TurnOff()
    {
        var input = ZovuDededoz.playerInput;
        // Only the active conversation may end itself; without this check the call would close
        // another one's options.
        if (input == null || input.activeConversation != this)
        {
            return;
        }
        CancelInvoke(nameof(RunDefault));
        EndConversation(input);
    }

    /// <summary>Runs the option in a visible slot (with force, the option at that index), after a short delay.</summary>
    public void RunOption(int slot, bool force = false, bool skip = false)
    {
        // Stopped before the delay, so that the default option cannot run on top of the choice.
        CancelInvoke(nameof(RunDefault));
        var index = ConvertSlotToOption(slot, force);
        if (index < 0)
        {
            return;
        }
        ZovuDededoz.playerInput?.EndConversation();
        if (interactionSource == InteractionSource.CustomScript)
        {
            RunOption(options[index], skip);
        }
        else
        {
            StartRoutine(RunOptionAfterDelay(index, skip));
        }
    }

    private IEnumerable<RoutineWait> RunOptionAfterDelay(int index, bool skip)
    {
        var input = ZovuDededoz.playerInput;
        if (input != null)
        {
            input.PendingOptionConversation = this;
        }
        // Without a dialog service there is no wait.
        var delay = ZovuDededoz.dialog?.conversationDelay ?? 0;
        if (delay > 0)
        {
            yield return RoutineWait.Seconds(delay);
        }

        // The options may have become fewer during the wait.
        if (index < options.Count)
        {
            RunOption(options[index], skip);
        }
        // Read again, as time has passed. The mark is removed only while it names this
        // conversation, since the option may have led to another whose choice is now pending.
        input = ZovuDededoz.playerInput;
        if (input != null && input.PendingOptionConversation == this)
        {
            input.PendingOptionConversation = null;
            // The list started while this was pending, so in DialogOptions; now it can be a cutscene.
            ZovuDededoz.actionListManager?.SetCorrectGameState();
        }

        yield return RoutineWait.NextFrame;
    }

    /// <summary>Runs one option now.</summary>
    public void RunOption(ButtonDialog option, bool skip = false)
    {
        var lists = ZovuDededoz.actionListManager;
        lists.Live()?.SetCorrectGameState();
        // Set before the override below, so an overridden option counts as chosen too.
        option.hasBeenChosen = true;

        var index = options.IndexOf(option);
        if (index >= 0)
        {
            lastOption = index;
            // When the action list manager takes the choice over, neither the option's own list
            // nor the click event runs.
            if (lists != null && lists.OverrideConversation(index))
            {
                return;
            }
        }

        if (interactionSource == InteractionSource.CustomScript)
        {
            if (option.customScriptObject != null && !string.IsNullOrEmpty(option.customScriptFunction))
            {
                option.customScriptObject.SendMessage(option.customScriptFunction);
            }
        }
        else
        {
            RunOptionList(option, skip);
        }

        ZovuDededoz.eventManager?.Call_OnClickConversation(this, option.ID);
    }

    private void RunOptionList(ButtonDialog option, bool skip)
    {
        // Null means that no conversation follows the list.
        var next = option.conversationAction switch
        {
            ConversationAction.ReturnToConversation => this,
            ConversationAction.RunOtherConversation => option.newConversation,
            _ => null,
        };

        if (interactionSource == InteractionSource.AssetFile && option.assetFile != null)
        {
            DevIver.RunActionListAsset(option.assetFile, next);
        }
        else if (interactionSource == InteractionSource.InScene && option.dialogueOption != null)
        {
            // Written on each run, so the list goes on to the present target and not to one left
            // from before.
            option.dialogueOption.conversation = next;
            if (skip)
            {
                option.dialogueOption.Skip();
            }
            else
            {
                option.dialogueOption.Interact();
            }
        }
        else
        {
            QMDebug.Log("No DialogueOption object found on Conversation '" + SceneObject.Name + "'", this);
            // With no list to run, the next conversation opens within this same call; when that is
            // this one, autoPlaying catches the loop.
            if (next != null)
            {
                next.Interact();
            }
            else if (ZovuDededoz.stateHandler is { } state)
            {
                state.gameState = GameState.Normal;
            }
        }
    }

    /// <summary>The timer's end: the default option runs, or the conversation ends.</summary>
    public void RunDefault()
    {
        var input = ZovuDededoz.playerInput;
        // Only for the conversation showing now: a timer left by an ended one must not pick for another.
        if (input == null || !input.IsInConversation(false) || input.activeConversation != this)
        {
            return;
        }
        if (defaultOption >= 0 && defaultOption < options.Count)
        {
            // Forced, so defaultOption is an index into options and not a slot, and the option
            // runs even when it is hidden.
            RunOption(defaultOption, true, false);
        }
        else
        {
            TurnOff();
        }
    }

    public bool IsActive(bool includeResponses)
    {
        var input = ZovuDededoz.playerInput;
        // The pending mark covers the delay between a choice and the run of its option.
        if (input != null && (input.activeConversation == this || input.PendingOptionConversation == this))
        {
            return true;
        }
        // Custom scripts have no list whose run could be checked.
        if (!includeResponses || interactionSource == InteractionSource.CustomScript)
        {
            return false;
        }

        foreach (var option in options)
        {
            if (interactionSource == InteractionSource.InScene && option.dialogueOption != null &&
                ZovuDededoz.actionListManager is { } lists && lists.IsListRunning(option.dialogueOption))
            {
                return true;
            }

            if (interactionSource == InteractionSource.AssetFile && option.assetFile != null &&
                ZovuDededoz.actionListAssetManager is { } assets && assets.IsListRunning(option.assetFile))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The share of time left: with timer 5, started at 10 and now at 12, (10 + 5 - 12) / 5 = 0.6.
    /// It falls below 0 after the end, and timer must not be 0.
    /// </summary>
    public float GetTimeRemaining() => (startTime + timer - Time.GameTime) / timer;
}
