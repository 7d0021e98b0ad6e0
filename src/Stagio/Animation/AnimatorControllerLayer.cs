namespace Stagio;

/// <summary>One layer of an animator controller: its states, the one it starts in, and its weight.</summary>
public sealed class AnimatorControllerLayer
{
    public string name = "Base Layer";

    /// <summary>How much the layer overrides those below it (the first layer always counts fully).</summary>
    public float defaultWeight = 1f;

    public List<AnimatorState> states = [];

    /// <summary>The state the layer starts in; the first state when empty.</summary>
    public string defaultState = "";

    /// <summary>Transitions that may fire from whatever state is playing.</summary>
    public List<AnimatorStateTransition> anyStateTransitions = [];

    public AnimatorState? FindState(string stateName) => states.Find(s => s.name == stateName);
}
