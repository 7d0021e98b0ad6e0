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
        CalculatesLayoutInput = IsLayoutElement && !DoesNothing(type, typeof(ILayoutElement),
            nameof(ILayoutElement.CalculateLayoutInputHorizontal), nameof(ILayoutElement.CalculateLayoutInputVertical));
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

    /// <summary>A layout element whose sizing steps do something: a text or an image works out its sizes when asked
    /// for them, and its steps are empty.</summary>
    public bool CalculatesLayoutInput { get; }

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

    /// <summary>Whether the type's own implementations of the interface's named methods have empty bodies.</summary>
    private static bool DoesNothing(Type type, Type contract, params string[] names)
    {
        InterfaceMapping map = type.GetInterfaceMap(contract);
        for (int i = 0; i < map.InterfaceMethods.Length; i++)
        {
            if (Array.IndexOf(names, map.InterfaceMethods[i].Name) < 0)
            {
                continue;
            }

            MethodInfo method = map.TargetMethods[i];
            if (method.IsVirtual && type.GetMethod(method.Name, BindingFlags.Instance | BindingFlags.Public |
                BindingFlags.NonPublic, Type.EmptyTypes) is { } latest &&
                latest.GetBaseDefinition() == method.GetBaseDefinition())
            {
                method = latest;
            }

            byte[]? body = method.IsAbstract ? null : method.GetMethodBody()?.GetILAsByteArray();
            if (body is null || body.Length == 0 || body[^1] != Ret || body.AsSpan(0, body.Length - 1).ContainsAnyExcept(Nop))
            {
                return false;
            }
        }

        return true;
    }

    private const byte Nop = 0x00;

    private const byte Ret = 0x2A;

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
