/*
 * Keeps the running state of one object's controller: a play position for each layer and one float
 * for each parameter, found by name hash. Calls that touch layers or parameters first pass
 * EnsureBuilt, which rebuilds both when the controller was swapped. While the component is
 * enabled, AnimationSystem calls Advance each frame; Update then moves all layers on (time,
 * events, transitions) before it samples their clips in layer order. Play changes a layer and
 * shows its pose at once, whereas CrossFade with a duration records a transition that later
 * updates carry out. Layers share the parameter values, so a trigger used up by one is gone for
 * those after it.
 */
using System.Text;

namespace Stagio;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: layers of named states that play clips, parameters that
/// drive the transitions between them, and calls to play or cross-fade to a state by name.
/// </summary>
/// <remarks>
/// Playing the state that is already playing, without a time, changes nothing, so callers may ask every frame.
/// Playing with a normalised time seeks and shows that pose at once, also at speed 0 and time scale 0. Unknown
/// states and parameters are warned about once and otherwise ignored.
/// </remarks>
public sealed class Animator : Component, IAnimated
{
    /// <summary>The controller run; swapping it starts every layer afresh in its default state.</summary>
    public AnimatorController? controller;

    /// <summary>
    /// The controller that the arrays below were made from. EnsureBuilt compares it by reference
    /// with the public field, which is how a direct assignment to that field is noticed.
    /// </summary>
    private AnimatorController? built;
    private AnimatorLayerState[] layers = [];
    /// <summary>
    /// Runs parallel to values: index i is the same parameter in both, and parameterIndex leads
    /// from a name's hash to that index.
    /// </summary>
    private AnimatorControllerParameter[] parameters = [];
    /// <summary>
    /// Current values, with every type held as a float: bools and triggers are set as 0 or 1, and
    /// Int parameters are rounded when stored.
    /// </summary>
    private float[] values = [];
    private Dictionary<int, int> parameterIndex = [];
    /// <summary>
    /// One binding per clip sampled on this object, made at the clip's first sample and dropped by
    /// Build.
    /// </summary>
    private Dictionary<AnimationClip, ClipBinding>? bindings;
    /// <summary>
    /// Hashes already warned about. States and parameters share the set, and Build leaves it as it
    /// is.
    /// </summary>
    private HashSet<int>? warned;

    /// <summary>
    /// Setting it rebuilds even when the same controller is assigned again, so layers restart and
    /// parameters return to their defaults. Assigning the field instead waits for the next call
    /// that needs the layers or parameters.
    /// </summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            Build();
        }
    }

    /// <summary>Whether a controller is assigned.</summary>
    public bool HasController => controller != null;

    /// <summary>Multiplies the pace of every layer; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>
    /// UnscaledTime makes Advance take the unscaled step, which AnimationSystem caps at the maximum
    /// delta time; other modes take the scaled one.
    /// </summary>
    public AnimatorUpdateMode UpdateMode { get; set; }

    /// <summary>Whether the clips' motion should move the object; stored for the game's movement to read.</summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>The look-at weights last set (overall, body, head, eyes, clamp); stored state.</summary>
    public (float Weight, float Body, float Head, float Eyes, float Clamp) LookAtWeight { get; private set; }

    public Vector3 LookAtPosition { get; private set; }

    public int LayerCount
    {
        get
        {
            EnsureBuilt();
            return layers.Length;
        }
    }

    public int ParameterCount
    {
        get
        {
            EnsureBuilt();
            return parameters.Length;
        }
    }

    /// <summary>The parameters in their authored order.</summary>
    public AnimatorControllerParameter[] Parameters
    {
        get
        {
            EnsureBuilt();
            // A fresh array on each call, so replacing its elements leaves the animator's own
            // array alone. The entries describe the parameters and their defaults; current values
            // come from GetFloat and its kin.
            return [.. parameters];
        }
    }

    /// <summary>The stable 32-bit FNV-1a hash of a name's UTF-8 bytes: the same in every run, so saves keep it.
    /// </summary>
    public static int StringToHash(string name)
    {
        uint hash = 2166136261;
        // A UTF-16 char needs at most three UTF-8 bytes, so names up to 128 chars fit in 384 bytes
        // of stack; longer ones take a heap array.
        Span<byte> buffer = name.Length <= 128 ? stackalloc byte[name.Length * 3] : new byte[Encoding.UTF8.GetMaxByteCount(name.Length)];
        int count = Encoding.UTF8.GetBytes(name, buffer);
        for (int i = 0; i < count; i++)
        {
            hash = unchecked((hash ^ buffer[i]) * 16777619);
        }

        // The cast keeps the 32 bits and may give a negative id, so a negative hash is as valid as
        // a positive one.
        return unchecked((int)hash);
    }

    /// <summary>
    /// Unlike the layer getters, this does not check the index: one outside 0 to ParameterCount - 1
    /// throws.
    /// </summary>
    public AnimatorControllerParameter GetParameter(int index)
    {
        EnsureBuilt();
        return parameters[index];
    }

    /// <summary>
    /// An invalid layer reads as 0. Layer 0 reports its stored weight here, though SampleLayer
    /// poses it at full weight regardless.
    /// </summary>
    public float GetLayerWeight(int layer) => ValidLayer(layer) ? layers[layer].Weight : 0f;

    public void SetLayerWeight(int layer, float weight)
    {
        if (ValidLayer(layer))
        {
            layers[layer].Weight = Mathf.Clamp01(weight);
        }
    }

    public void SetLookAtWeight(float weight, float bodyWeight = 0f, float headWeight = 1f, float eyesWeight = 0f,
        float clampWeight = 0.5f) => LookAtWeight = (weight, bodyWeight, headWeight, eyesWeight, clampWeight);

    public void SetLookAtPosition(Vector3 position) => LookAtPosition = position;

    /// <summary>
    /// The name is hashed on each call; a caller that reads or writes every frame can keep the id
    /// from StringToHash and use the overload that takes it. The name is passed along just for the
    /// warning text.
    /// </summary>
    public float GetFloat(string name) => Value(StringToHash(name), name);

    public float GetFloat(int id) => Value(id, null);

    /// <summary>
    /// Rounds to the nearest whole number with halves going to the even one, so a Float parameter
    /// at 2.5 reads as 2 and one at 3.5 as 4.
    /// </summary>
    public int GetInteger(string name) => (int)MathF.Round(GetFloat(name));

    public int GetInteger(int id) => (int)MathF.Round(GetFloat(id));

    public bool GetBool(string name) => GetFloat(name) != 0f;

    public bool GetBool(int id) => GetFloat(id) != 0f;

    public void SetFloat(string name, float value) => SetValue(StringToHash(name), name, value);

    public void SetFloat(int id, float value) => SetValue(id, null, value);

    public void SetInteger(string name, int value) => SetValue(StringToHash(name), name, value);

    public void SetInteger(int id, int value) => SetValue(id, null, value);

    /// <summary>
    /// No parameter type is checked, so setting false on a trigger that is still waiting takes it
    /// back.
    /// </summary>
    public void SetBool(string name, bool value) => SetValue(StringToHash(name), name, value ? 1f : 0f);

    public void SetBool(int id, bool value) => SetValue(id, null, value ? 1f : 0f);

    /// <summary>Sets a trigger; it stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => SetValue(StringToHash(name), name, 1f);

    public void SetTrigger(int id) => SetValue(id, null, 1f);

    /// <summary>Plays a state: from its start, or from <paramref name="normalizedTime"/> when one is given. Playing
    /// the state already playing without a time changes nothing. Layer -1 takes the first layer with the state.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(StringToHash(stateName), layer, normalizedTime, stateName);

    public void Play(int stateHash, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(stateHash, layer, normalizedTime, null);

    /// <summary>Blends from the playing state into another over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string stateName, float duration, int layer = -1,
        float normalizedTime = float.NegativeInfinity) =>
        CrossFade(StringToHash(stateName), duration, layer, normalizedTime, stateName);

    public void CrossFade(int stateHash, float duration, int layer = -1,
        float normalizedTime = float.NegativeInfinity) =>
        CrossFade(stateHash, duration, layer, normalizedTime, null);

    /// <summary>The state a layer plays (the one it leaves, during a transition).</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer) =>
        ValidLayer(layer) && layers[layer].Current >= 0
            ? Info(layers[layer], layers[layer].Current, layers[layer].Time)
            : default;

    /// <summary>The state a layer is blending into; empty when it is in no transition.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer) =>
        ValidLayer(layer) && layers[layer].InTransition
            ? Info(layers[layer], layers[layer].Next, layers[layer].NextTime)
            : default;

    public bool IsInTransition(int layer) => ValidLayer(layer) && layers[layer].InTransition;

    /// <summary>The clips of a layer's current state, with their weights.</summary>
    public AnimatorClipInfo[] GetCurrentAnimatorClipInfo(int layer)
    {
        var clips = new List<AnimatorClipInfo>(1);
        GetCurrentAnimatorClipInfo(layer, clips);
        return [.. clips];
    }

    /// <summary>The clips of a layer's current state, into a list, without allocating.</summary>
    public void GetCurrentAnimatorClipInfo(int layer, List<AnimatorClipInfo> clips)
    {
        clips.Clear();
        if (ValidLayer(layer) && layers[layer].Current >= 0 &&
            layers[layer].State(layers[layer].Current).clip is { } clip)
        {
            // The weight is the state's share within its layer and leaves the layer's own weight
            // out: a quarter of the way through a transition, the state being left reports 0.75. A
            // state without a clip leaves the list empty.
            AnimatorLayerState l = layers[layer];
            clips.Add(new AnimatorClipInfo(clip, l.InTransition ? 1f - TransitionShare(l) : 1f));
        }
    }

    // A loop rather than a search with a lambda, whose capture would be made in every frame's call.
    private static int IndexOfState(List<AnimatorState> states, string name)
    {
        for (int i = 0; i < states.Count; i++)
        {
            if (states[i].name == name)
            {
                return i;
            }
        }

        return -1;
    }

    void IAnimated.Advance(float deltaTime, float unscaledDeltaTime) =>
        Update(UpdateMode == AnimatorUpdateMode.UnscaledTime ? unscaledDeltaTime : deltaTime);

    /// <summary>Moves every layer on by <paramref name="deltaTime"/> seconds (times <see cref="Speed"/>): events,
    /// transitions, then the pose. The engine calls this each frame for an enabled animator.</summary>
    public void Update(float deltaTime)
    {
        // A clip's events can call game code that sets parameters or plays states here. With all
        // layers advanced first, the pose sampled afterwards already takes in what those calls
        // changed.
        EnsureBuilt();
        float step = deltaTime * Speed;
        for (int i = 0; i < layers.Length; i++)
        {
            AdvanceLayer(layers[i], step);
        }

        for (int i = 0; i < layers.Length; i++)
        {
            SampleLayer(i);
        }
    }

    /// <summary>
    /// Registration just drives the frame-by-frame advance. A disabled animator keeps its layers
    /// and values, still answers Play with a pose, and goes on from where it was when enabled
    /// again.
    /// </summary>
    protected internal override void WhenEnabled() => AnimationSystem.Add(this);

    protected internal override void WhenDisabled() => AnimationSystem.Remove(this);

    /// <summary>
    /// Makes layers and parameter values anew, which discards playing times, running transitions
    /// and set triggers. It starts the default states but poses nothing; the pose follows with the
    /// next sample.
    /// </summary>
    private void Build()
    {
        built = controller;
        // Bindings are made again on demand, so clips of the former controller are not kept here.
        bindings = null;
        AnimatorController? c = controller;
        if (c == null)
        {
            layers = [];
            parameters = [];
            values = [];
            parameterIndex = [];
            return;
        }

        parameters = [.. c.parameters];
        values = new float[parameters.Length];
        parameterIndex = [];
        for (int i = 0; i < parameters.Length; i++)
        {
            AnimatorControllerParameter p = parameters[i];
            values[i] = p.type switch
            {
                AnimatorControllerParameterType.Float => p.defaultFloat,
                AnimatorControllerParameterType.Int => p.defaultInt,
                _ => p.defaultBool ? 1f : 0f,
            };
            // With duplicate names the first parameter keeps the hash; later ones stay in the list
            // but cannot be reached by name or id.
            parameterIndex.TryAdd(p.NameHash, i);
        }

        layers = new AnimatorLayerState[c.layers.Count];
        for (int i = 0; i < layers.Length; i++)
        {
            AnimatorControllerLayer source = c.layers[i];
            var layer = new AnimatorLayerState(source, i);
            // No default name means the first state. A name that matches no state gives -1, and
            // then no state is started in this layer.
            int start = string.IsNullOrEmpty(source.defaultState) ? 0 : source.states.FindIndex(s => s.name == source.defaultState);
            if (start >= 0 && start < source.states.Count)
            {
                StartState(layer, start, 0f, fresh: true);
            }

            layers[i] = layer;
        }
    }

    private void EnsureBuilt()
    {
        // Notices a different controller or a changed number of layers. Other edits to the same
        // controller, such as an added parameter, take effect here after Controller is assigned
        // again.
        if (!ReferenceEquals(built, controller) || (controller is not null && layers.Length != controller.layers.Count))
        {
            Build();
        }
    }

    private bool ValidLayer(int layer)
    {
        EnsureBuilt();
        return layer >= 0 && layer < layers.Length;
    }

    /// <summary>
    /// Negative infinity stands for "no time given", so every finite time, 0 included, is a seek. A
    /// seek turns the fraction into seconds: 0.5 in a state of 2 s starts at 1 s.
    /// </summary>
    private void Play(int hash, int layer, float normalizedTime, string? name)
    {
        if (!Find(hash, layer, name, out int li, out int si))
        {
            return;
        }

        AnimatorLayerState l = layers[li];
        if (float.IsNegativeInfinity(normalizedTime))
        {
            // During a transition the state being left is still Current, so playing it again does
            // not stop here: it drops the transition and restarts the state.
            if (l.Current == si && !l.InTransition)
            {
                return;
            }

            StartState(l, si, 0f, fresh: true);
        }
        else
        {
            // Not a fresh start: an event keyed exactly at the time sought does not fire, while
            // those after it do. A start without a time also fires an event keyed at 0.
            StartState(l, si, normalizedTime * l.State(si).Length, fresh: false);
        }

        // Posed here rather than at the next Update, so that the change shows even when no time
        // passes.
        SampleLayer(li);
    }

    private void CrossFade(int hash, float duration, int layer, float normalizedTime, string? name)
    {
        if (!Find(hash, layer, name, out int li, out int si))
        {
            return;
        }

        AnimatorLayerState l = layers[li];
        bool fresh = float.IsNegativeInfinity(normalizedTime);
        float time = fresh ? 0f : normalizedTime * l.State(si).Length;
        // With no duration, or nothing playing to blend from, the call becomes a plain cut that is
        // posed at once.
        if (duration <= 0f || l.Current < 0)
        {
            StartState(l, si, time, fresh);
            SampleLayer(li);
            return;
        }

        // Current plays on while Next blends in. A transition already running is replaced: its
        // target is dropped and the blend starts again from 0. There is no check for the state
        // already playing, so a caller that asks every frame keeps restarting the blend.
        l.Next = si;
        l.NextTime = time;
        l.NextFreshStart = fresh;
        l.TransitionElapsed = 0f;
        l.TransitionDuration = duration;
    }

    /// <summary>
    /// Next = -1 ends a transition under way; its elapsed time and duration may stay, since they
    /// are read during a transition and set anew when one begins.
    /// </summary>
    private static void StartState(AnimatorLayerState l, int state, float time, bool fresh)
    {
        l.Current = state;
        l.Time = time;
        l.FreshStart = fresh;
        l.Next = -1;
    }

    /// <summary>
    /// A layer of 0 or more is the one place searched; a negative layer searches from layer 0 up
    /// and takes the first match. On true both indices are valid; on false the miss has been
    /// reported and callers leave the layers untouched.
    /// </summary>
    private bool Find(int hash, int layer, string? name, out int layerIndex, out int stateIndex)
    {
        EnsureBuilt();
        layerIndex = -1;
        stateIndex = -1;
        if (layer >= 0)
        {
            if (layer < layers.Length && (stateIndex = layers[layer].IndexOf(hash)) >= 0)
            {
                layerIndex = layer;
            }
        }
        else
        {
            for (int i = 0; i < layers.Length && layerIndex < 0; i++)
            {
                if ((stateIndex = layers[i].IndexOf(hash)) >= 0)
                {
                    layerIndex = i;
                }
            }
        }

        if (layerIndex >= 0)
        {
            return true;
        }

        WarnOnce(hash, $"The animator of '{SceneObject?.Name}' has no state '{name ?? hash.ToString()}'"
            + (layer >= 0 ? $" in layer {layer}." : "."));
        return false;
    }

    private float Value(int hash, string? name)
    {
        EnsureBuilt();
        if (parameterIndex.TryGetValue(hash, out int i))
        {
            return values[i];
        }

        WarnOnce(hash, $"The animator of '{SceneObject?.Name}' has no parameter '{name ?? hash.ToString()}'.");
        return 0f;
    }

    private void SetValue(int hash, string? name, float value)
    {
        EnsureBuilt();
        if (parameterIndex.TryGetValue(hash, out int i))
        {
            // Rounding on the way in keeps Int parameters whole even when set through SetFloat, so
            // the exact Equals and NotEqual conditions work on them.
            values[i] = parameters[i].type == AnimatorControllerParameterType.Int ? MathF.Round(value) : value;
        }
        else
        {
            WarnOnce(hash, $"The animator of '{SceneObject?.Name}' has no parameter '{name ?? hash.ToString()}'.");
        }
    }

    private void WarnOnce(int hash, string message)
    {
        warned ??= [];
        if (warned.Add(hash))
        {
            Log.Warning(message, this);
        }
    }

    /// <summary>
    /// The time is divided by the length but not wrapped, so the whole part counts finished loops:
    /// 5 s in a looping state of 2 s gives 2.5.
    /// </summary>
    private AnimatorStateInfo Info(AnimatorLayerState l, int state, float time)
    {
        AnimatorState s = l.State(state);
        return new AnimatorStateInfo(l.NameHashes[state], l.FullPathHashes[state], StringToHash(s.tag),
            time / s.Length, s.Length, s.speed, s.Loops);
    }

    /// <summary>
    /// Progress of the blend from 0 to 1: 0.1 s into a transition of 0.4 s gives 0.25. A duration
    /// of 0 counts as complete, which avoids dividing by zero.
    /// </summary>
    private static float TransitionShare(AnimatorLayerState l) =>
        l.TransitionDuration > 0 ? Mathf.Clamp01(l.TransitionElapsed / l.TransitionDuration) : 1f;

    /// <summary>
    /// Moves one layer's clock and fires the events passed, then either carries on the running
    /// transition or looks for a new one. The step already includes the animator's Speed; each
    /// state's own speed is applied here.
    /// </summary>
    private void AdvanceLayer(AnimatorLayerState l, float step)
    {
        if (l.Current < 0)
        {
            return;
        }

        AnimatorState state = l.State(l.Current);
        float before = l.Time;
        l.Time += step * state.speed;
        // Times are passed unwrapped and the start is normally excluded, so an event on the border
        // between two frames fires once. A fresh start includes it, or an event keyed at the very
        // start would be lost.
        FireEvents(state, before, l.Time, l.FreshStart);
        l.FreshStart = false;

        if (l.InTransition)
        {
            AnimatorState next = l.State(l.Next);
            float nextBefore = l.NextTime;
            l.NextTime += step * next.speed;
            FireEvents(next, nextBefore, l.NextTime, l.NextFreshStart);
            l.NextFreshStart = false;
            // Counted by size, so that a transition also finishes when Speed is negative. State
            // speeds play no part, but Speed does: at Speed 2 a blend of 0.3 s is over in 0.15 s.
            l.TransitionElapsed += MathF.Abs(step);
            if (l.TransitionElapsed >= l.TransitionDuration)
            {
                l.Current = l.Next;
                // The new state keeps the time it gained while blending in, so its motion runs on
                // without a jump and its starting events are not fired again.
                l.Time = l.NextTime;
                l.Next = -1;
            }

            // No other transition is looked for while one runs or in the step that ends it. A
            // trigger set meanwhile stays set and is tested in a later update.
            return;
        }

        float length = state.Length;
        // Transitions from any state are tried before the state's own. Times are divided by the
        // length because exit times are fractions of the state.
        AnimatorStateTransition? fired = FirstReady(l.Source.anyStateTransitions, l, before / length, l.Time / length,
            state.Loops, anyState: true) ?? FirstReady(state.transitions, l, before / length, l.Time / length,
            state.Loops, anyState: false);
        if (fired is null)
        {
            return;
        }

        int destination = IndexOfState(l.Source.states, fired.destination);
        // Done once a transition is chosen, so triggers of transitions that were merely tested
        // stay set. Layers advance in index order, so a lower layer can use a trigger before a
        // higher one tests it.
        ConsumeTriggers(fired);
        // The offset is a fraction of the destination's length: 0.25 of a 2 s state starts it at
        // 0.5 s.
        float start = fired.offset * l.State(destination).Length;
        if (fired.duration <= 0f)
        {
            StartState(l, destination, start, fresh: true);
        }
        else
        {
            l.Next = destination;
            l.NextTime = start;
            l.NextFreshStart = true;
            l.TransitionElapsed = 0f;
            l.TransitionDuration = fired.duration;
        }
    }

    /// <summary>
    /// List order is priority: the first transition that passes every test wins. The before and now
    /// times are in state lengths and unwrapped.
    /// </summary>
    private AnimatorStateTransition? FirstReady(List<AnimatorStateTransition> transitions, AnimatorLayerState l,
        float before, float now, bool loops, bool anyState)
    {
        for (int i = 0; i < transitions.Count; i++)
        {
            AnimatorStateTransition t = transitions[i];
            // An empty condition list counts as holding, so without this test a transition with
            // neither conditions nor an exit time would fire at once.
            if (t.conditions.Count == 0 && !t.hasExitTime)
            {
                continue;
            }

            // Otherwise a condition that stays true, such as a held bool, would restart the
            // destination in every update.
            if (anyState && l.Current >= 0 && l.State(l.Current).name == t.destination)
            {
                continue;
            }

            // A transition to a state this layer lacks is passed over without a warning;
            // AdvanceLayer relies on this when it uses the destination's index.
            if (l.Source.FindState(t.destination) is null)
            {
                continue;
            }

            if (t.hasExitTime && !ReachedExitTime(t.exitTime, before, now, loops))
            {
                continue;
            }

            if (ConditionsHold(t))
            {
                return t;
            }
        }

        return null;
    }

    private static bool ReachedExitTime(float exit, float before, float now, bool loops)
    {
        if (!loops || exit >= 1f)
        {
            // Stays true once passed, so the transition can wait for its conditions. In a looping
            // state an exit of 2.5 means after two and a half loops.
            return now >= exit;
        }

        // In a looping state an exit time below 1 comes round once in every loop.
        float k = MathF.Floor(before - exit) + 1;
        // True when an exit point lies in (before, now]. With exit 0.75, going from 0.5 to 0.8
        // gives k = 0 and 0.75 is reached; going from 0.8 to 1.2 gives k = 1 and 1.75 is not. If
        // the conditions fail in that step, the next chance comes a loop later.
        return k + exit <= now;
    }

    /// <summary>
    /// All conditions must hold, and an empty list does. A condition on an unknown parameter blocks
    /// its transition silently, without the warning that the getters give.
    /// </summary>
    private bool ConditionsHold(AnimatorStateTransition t)
    {
        foreach (AnimatorCondition c in t.conditions)
        {
            if (!parameterIndex.TryGetValue(StringToHash(c.parameter), out int i))
            {
                return false;
            }

            float v = values[i];
            bool holds = c.mode switch
            {
                AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Greater => v > c.threshold,
                AnimatorConditionMode.Less => v < c.threshold,
                AnimatorConditionMode.Equals => v == c.threshold,
                AnimatorConditionMode.NotEqual => v != c.threshold,
                _ => false,
            };
            if (!holds)
            {
                return false;
            }
        }

        return true;
    }

    private void ConsumeTriggers(AnimatorStateTransition t)
    {
        // Clears just the triggers this transition names; bools and numbers keep their values.
        foreach (AnimatorCondition c in t.conditions)
        {
            if (parameterIndex.TryGetValue(StringToHash(c.parameter), out int i) &&
                parameters[i].type == AnimatorControllerParameterType.Trigger)
            {
                values[i] = 0f;
            }
        }
    }

    /// <summary>
    /// Weight is not considered: both states of a transition fire their events, and so does a layer
    /// whose weight is 0.
    /// </summary>
    private void FireEvents(AnimatorState state, float from, float to, bool includeStart)
    {
        if (state.clip is { } clip && clip.events.Count > 0 && SceneObject is not null)
        {
            AnimationEvents.FireBetween(SceneObject, clip, from, to, includeStart, state.Loops);
        }
    }

    private void SampleLayer(int index)
    {
        AnimatorLayerState l = layers[index];
        if (l.Current < 0 || SceneObject is null)
        {
            return;
        }

        // The base layer always poses fully, whatever weight was set for it.
        float weight = index == 0 ? 1f : l.Weight;
        Sample(l.State(l.Current), l.Time, weight);
        if (l.InTransition)
        {
            // Sampled after the current state, which was given the layer's full weight, so the
            // order matters. In a layer of weight 0.5, halfway through the blend, the next state
            // gets 0.25.
            Sample(l.State(l.Next), l.NextTime, weight * TransitionShare(l));
        }
    }

    private void Sample(AnimatorState state, float time, float weight)
    {
        if (state.clip is not { } clip)
        {
            return;
        }

        bindings ??= [];
        if (!bindings.TryGetValue(clip, out ClipBinding? binding))
        {
            binding = new ClipBinding(clip, SceneObject);
            bindings[clip] = binding;
        }

        // Default selects the clip's own wrap mode. At 3 s, a clip of 2 s is sampled at 1 s when
        // it loops or runs back and forth, and at its end when it plays once.
        binding.Sample(clip.WrapTime(time, WrapMode.Default), weight);
    }
}
