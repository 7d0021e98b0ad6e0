namespace Stagio;

/// <summary>
/// The state machine an <see cref="Animator"/> runs, authored as content: parameters and layers of named states
/// with clips and transitions. Shared by every animator that uses it; each animator keeps its own playing state.
/// </summary>
/// <example>
/// <code>
/// AnimatorController:
///   parameters: [{ name: Speed, type: Float }, { name: Talk, type: Bool }]
///   layers:
///     - name: Base Layer
///       states:
///         - { name: idle_D, clip: anim/idle_D }
///         - name: walk_D
///           clip: anim/walk_D
///           transitions: [{ destination: idle_D, conditions: [{ parameter: Speed, mode: Less, threshold: 0.1 }] }]
/// </code>
/// </example>
public sealed class AnimatorController : Asset
{
    public List<AnimatorControllerParameter> parameters = [];

    public List<AnimatorControllerLayer> layers = [];

    /// <summary>Every clip its states play, each once.</summary>
    public IReadOnlyList<AnimationClip> AnimationClips
    {
        get
        {
            var clips = new List<AnimationClip>();
            foreach (AnimatorControllerLayer layer in layers)
            {
                foreach (AnimatorState state in layer.states)
                {
                    if (state.clip != null && !clips.Contains(state.clip))
                    {
                        clips.Add(state.clip);
                    }
                }
            }

            return clips;
        }
    }

    /// <inheritdoc/>
    protected internal override void WhenLoaded()
    {
        foreach (AnimatorControllerLayer layer in layers)
        {
            foreach (AnimatorStateTransition t in layer.states.SelectMany(s => s.transitions)
                .Concat(layer.anyStateTransitions))
            {
                if (layer.FindState(t.destination) is null)
                {
                    Log.Warning($"The animator controller '{Name}' has a transition to '{t.destination}', which is no "
                        + $"state of its layer '{layer.name}'.");
                }
            }
        }
    }
}
