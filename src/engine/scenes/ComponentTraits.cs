using System.Collections.Concurrent;
using System.Reflection;

namespace Sunvarrow.Engine.Scenes;

/// <summary>What a component class answers to: the frame phases it overrides, and its methods by message name.</summary>
sealed class ComponentTraits
{
    const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly ConcurrentDictionary<Type, ComponentTraits> Known = new();

    readonly ConcurrentDictionary<(string, Type?), MethodInfo?> _receivers = new();
    readonly Type _type;

    ComponentTraits(Type type)
    {
        _type = type;
        foreach (var phase in (FramePhase[])[FramePhase.FixedUpdate, FramePhase.Update, FramePhase.LateUpdate])
            if (type.GetMethod(phase.ToString(), AnyInstance, Type.EmptyTypes)!.DeclaringType != typeof(Component))
                Phases |= phase;
    }

    public FramePhase Phases { get; }

    public static ComponentTraits Of(Type type) => Known.GetOrAdd(type, static type => new ComponentTraits(type));

    public bool Deliver(Component component, string message, object? argument)
    {
        var receiver = _receivers.GetOrAdd((message, argument?.GetType()), static (key, type) =>
            type.GetMethod(key.Item1, AnyInstance, key.Item2 == null ? Type.EmptyTypes : [key.Item2]), _type);
        receiver?.Invoke(component, BindingFlags.DoNotWrapExceptions, null, argument == null ? null : [argument], null);
        return receiver != null;
    }
}
