/*
 * Ties sequence directors to one shared roster system, made on first use; the overrides read each
 * director's own state and hand the time step to its Advance.
 */
namespace Stagio;

/// <summary>Advances the playing sequence directors each frame, after the animators.</summary>
internal sealed class SequencerSystem : RosterSystem<SequenceDirector>
{
    private static SequencerSystem? instance;

    public static SequencerSystem? Instance => instance ??= Register<SequencerSystem>();

    public override int Order => 10;

    public static void Add(SequenceDirector director) => Instance?.Enlist(director);

    /// <summary>
    /// Reads the field, not the property, so removing a director never registers a system.
    /// </summary>
    public static void Remove(SequenceDirector director) => instance?.Delist(director);

    protected override bool IsDue(SequenceDirector director) => director.IsActiveAndEnabled;

    protected override bool UsesUnscaledTime(SequenceDirector director) => director.useUnscaledTime;

    protected override void Advance(SequenceDirector director, float deltaTime) => director.Advance(deltaTime);
}
