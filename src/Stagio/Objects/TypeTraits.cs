using System.Reflection;

namespace Stagio;

/// <summary>What the engine needs to know about a component type, worked out once per type.</summary>
internal sealed class TypeTraits
{
    [ProcessWide]
    private static readonly Dictionary<Type, TypeTraits> Cache = [];

    private TypeTraits(Type type)
    {
        Order = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0;
        Hooks = FrameHooks.None;
        if (Overrides(type, "EachFrame"))
        {
            Hooks |= FrameHooks.EachFrame;
        }

        if (Overrides(type, "LateFrame"))
        {
            Hooks |= FrameHooks.LateFrame;
        }

        if (Overrides(type, "PhysicsStep"))
        {
            Hooks |= FrameHooks.PhysicsStep;
        }

        if (Overrides(type, "DrawPass"))
        {
            Hooks |= FrameHooks.DrawPass;
        }

        IsGraphic = typeof(UIGraphic).IsAssignableFrom(type);
        IsClipper = typeof(UIClipper).IsAssignableFrom(type);
        IsLayoutElement = typeof(ILayoutElement).IsAssignableFrom(type);
        IsLayoutController = typeof(ILayoutController).IsAssignableFrom(type);
        IsMeshModifier = typeof(IMeshModifier).IsAssignableFrom(type);
    }

    public int Order { get; }

    public FrameHooks Hooks { get; }

    // What the UI's walks ask of every component of every object, in every frame: answered here once per type
    // rather than by a type test on each component each time.
    public bool IsGraphic { get; }

    public bool IsClipper { get; }

    public bool IsLayoutElement { get; }

    public bool IsLayoutController { get; }

    public bool IsMeshModifier { get; }

    public static TypeTraits Of(Type type)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(type, out TypeTraits? traits))
            {
                traits = new TypeTraits(type);
                Cache.Add(type, traits);
            }

            return traits;
        }
    }

    private static bool Overrides(Type type, string hook)
    {
        MethodInfo? method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
            Type.EmptyTypes);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) &&
            method.DeclaringType != typeof(Component);
    }
}

/// <summary>The per-frame hooks that a component type overrides.</summary>
[Flags]
internal enum FrameHooks
{
    None = 0,
    EachFrame = 1,
    LateFrame = 2,
    PhysicsStep = 4,
    DrawPass = 8,
}
