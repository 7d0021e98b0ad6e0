namespace Stagio;

/// <summary>
/// A tree of groups whose volumes, in decibels, come from snapshots blended over real time, or from exposed
/// parameters set by name, which win until they are cleared.
/// </summary>
public sealed class AudioMixer : Asset
{
    /// <summary>The groups; the one without a parent is the master group.</summary>
    public List<AudioMixerGroup> Groups = [];

    /// <summary>The snapshots; the first is in force when the mixer is loaded.</summary>
    public List<AudioMixerSnapshot> Snapshots = [];

    private float[] current = [];
    private float[] from = [];
    private float[] target = [];
    private float?[] overrides = [];
    private readonly Dictionary<string, AudioMixerGroup> parameters = new(StringComparer.Ordinal);
    private float transitionLength;
    private float transitionElapsed;
    private (List<AudioMixerGroup>, int, List<AudioMixerSnapshot>, int)? built;

    /// <summary>The group without a parent; none for a mixer without groups.</summary>
    public AudioMixerGroup? Master
    {
        get
        {
            EnsureBuilt();
            return Groups.FirstOrDefault(g => g.ParentGroup == null);
        }
    }

    internal bool IsTransitioning => transitionElapsed < transitionLength;

    protected internal override void WhenLoaded()
    {
        built = null;
        EnsureBuilt();
    }

    /// <summary>The group of that name, or none.</summary>
    public AudioMixerGroup? FindGroup(string name)
    {
        EnsureBuilt();
        return Groups.FirstOrDefault(g => g.Name == name);
    }

    /// <summary>The snapshot of that name, or none.</summary>
    public AudioMixerSnapshot? FindSnapshot(string name)
    {
        EnsureBuilt();
        return Snapshots.FirstOrDefault(s => s.Name == name);
    }

    /// <summary>
    /// The group itself when it is one of this mixer's, else this mixer's group of its name, or none.
    /// </summary>
    internal AudioMixerGroup? Own(AudioMixerGroup group)
    {
        EnsureBuilt();
        return Groups.Contains(group) ? group : FindGroup(group.Name);
    }

    /// <summary>
    /// The snapshot itself when it is one of this mixer's, else this mixer's snapshot of its name, or none.
    /// </summary>
    internal AudioMixerSnapshot? Own(AudioMixerSnapshot snapshot)
    {
        EnsureBuilt();
        return Snapshots.Contains(snapshot) ? snapshot : FindSnapshot(snapshot.Name);
    }

    /// <summary>
    /// Sets an exposed parameter (a group volume in decibels); false when the mixer exposes no such name.
    /// </summary>
    public bool SetFloat(string name, float value)
    {
        EnsureBuilt();
        if (!parameters.TryGetValue(name, out var group))
        {
            return false;
        }
        overrides[group.Index] = Math.Clamp(value, Decibels.Silence, 20f);
        return true;
    }

    /// <summary>Reads an exposed parameter as it stands now; false when the mixer exposes no such name.</summary>
    public bool GetFloat(string name, out float value)
    {
        EnsureBuilt();
        if (!parameters.TryGetValue(name, out var group))
        {
            value = 0;
            return false;
        }
        value = CurrentVolume(group.Index);
        return true;
    }

    /// <summary>Hands an exposed parameter back to the snapshots; false when the mixer exposes no such name.</summary>
    public bool ClearFloat(string name)
    {
        EnsureBuilt();
        if (!parameters.TryGetValue(name, out var group))
        {
            return false;
        }
        overrides[group.Index] = null;
        return true;
    }

    /// <summary>
    /// Moves towards the blend of <paramref name="snapshots"/> by <paramref name="weights"/> over
    /// <paramref name="timeToReach"/> real seconds. An empty blend, or one whose weights add up to nothing, leaves
    /// the volumes where they are.
    /// </summary>
    public void TransitionToSnapshots(IReadOnlyList<AudioMixerSnapshot> snapshots, IReadOnlyList<float> weights,
        float timeToReach)
    {
        ArgumentNullException.ThrowIfNull(snapshots);
        ArgumentNullException.ThrowIfNull(weights);
        EnsureBuilt();
        var count = Math.Min(snapshots.Count, weights.Count);
        var blend = new float[Groups.Count];
        var total = 0f;
        for (var s = 0; s < count; s++)
        {
            var weight = Math.Max(0, weights[s]);
            var snapshot = snapshots[s]?.Resolved;
            if (weight == 0 || snapshot == null)
            {
                continue;
            }
            if (snapshot.AudioMixer != this)
            {
                Log.Warning($"The snapshot '{snapshot.Name}' does not belong to the mixer '{Name}'.", this);
                continue;
            }
            for (var g = 0; g < Groups.Count; g++)
            {
                blend[g] += weight * SnapshotVolume(snapshot, Groups[g]);
            }
            total += weight;
        }
        Array.Copy(current, from, current.Length);
        if (total > 0)
        {
            for (var g = 0; g < blend.Length; g++)
            {
                target[g] = blend[g] / total;
            }
        }
        else
        {
            Array.Copy(current, target, current.Length);
        }
        // Outside a run no time passes, so the mixer is there at once.
        var system = AudioSystem.Instance;
        transitionLength = system == null ? 0 : Math.Max(0, timeToReach);
        transitionElapsed = 0;
        if (transitionLength == 0)
        {
            Array.Copy(target, current, current.Length);
        }
        else
        {
            system!.Track(this);
        }
    }

    /// <summary>Advances a running transition by real time.</summary>
    internal void Advance(float seconds)
    {
        if (!IsTransitioning)
        {
            return;
        }
        transitionElapsed = Math.Min(transitionLength, transitionElapsed + seconds);
        var t = transitionElapsed / transitionLength;
        for (var g = 0; g < current.Length; g++)
        {
            current[g] = from[g] + (target[g] - from[g]) * t;
        }
    }

    internal float CurrentVolume(int index)
    {
        EnsureBuilt();
        return index < overrides.Length ? overrides[index] ?? current[index] : 0;
    }

    private static float SnapshotVolume(AudioMixerSnapshot snapshot, AudioMixerGroup group) =>
        snapshot.Volumes.TryGetValue(group.Name, out var volume) ? volume : group.Volume;

    /// <summary>Links groups and snapshots to the mixer, again whenever the lists were replaced or grew.</summary>
    private void EnsureBuilt()
    {
        var shape = (Groups, Groups.Count, Snapshots, Snapshots.Count);
        if (built == shape)
        {
            return;
        }
        built = shape;
        parameters.Clear();
        var byName = new Dictionary<string, AudioMixerGroup>(StringComparer.Ordinal);
        for (var i = 0; i < Groups.Count; i++)
        {
            var group = Groups[i];
            group.Index = i;
            group.AudioMixer = this;
            if (!byName.TryAdd(group.Name, group))
            {
                Log.Error($"The mixer '{Name}' has two groups named '{group.Name}'.", this);
            }
        }
        foreach (var group in Groups)
        {
            group.ParentGroup = null;
            if (group.Parent is null)
            {
                continue;
            }
            if (!byName.TryGetValue(group.Parent, out var parent))
            {
                Log.Error($"The group '{group.Name}' of the mixer '{Name}' names an unknown parent '{group.Parent}'.",
                    this);
            }
            else if (LeadsTo(parent, group))
            {
                Log.Error($"The group '{group.Name}' of the mixer '{Name}' is its own ancestor.", this);
            }
            else
            {
                group.ParentGroup = parent;
            }
        }
        foreach (var group in Groups.Where(g => g.VolumeParameter is not null))
        {
            if (!parameters.TryAdd(group.VolumeParameter!, group))
            {
                Log.Error($"The mixer '{Name}' exposes '{group.VolumeParameter}' twice.", this);
            }
        }
        foreach (var snapshot in Snapshots)
        {
            snapshot.AudioMixer = this;
            foreach (var name in snapshot.Volumes.Keys.Where(n => !byName.ContainsKey(n)))
            {
                Log.Error($"The snapshot '{snapshot.Name}' of the mixer '{Name}' names an unknown group '{name}'.",
                    this);
            }
        }

        current = [.. Groups.Select(g => Snapshots.Count > 0 ? SnapshotVolume(Snapshots[0], g) : g.Volume)];
        from = (float[])current.Clone();
        target = (float[])current.Clone();
        overrides = new float?[Groups.Count];
    }

    private static bool LeadsTo(AudioMixerGroup start, AudioMixerGroup group)
    {
        // Parents are linked one by one, so a cycle is found when its last link would close it.
        var seen = new HashSet<AudioMixerGroup>();
        for (AudioMixerGroup? g = start; g != null && seen.Add(g); g = g.ParentGroup)
        {
            if (g == group)
            {
                return true;
            }
        }
        return false;
    }
}
