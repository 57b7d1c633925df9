using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Sunvarrow.Engine.Scenes;

/// <summary>
/// What a component class answers to: the frame phases it overrides, and its methods by message name. Every component
/// keeps its methods in a trimmed build, since <see cref="Component"/> asks for them, so none of these is lost.
/// </summary>
sealed class ComponentTraits
{
    const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    internal const DynamicallyAccessedMemberTypes Methods =
        DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    static readonly ConcurrentDictionary<Type, ComponentTraits> Known = new();

    readonly ConcurrentDictionary<(string, Type?), MethodInfo?> _receivers = new();
    [DynamicallyAccessedMembers(Methods)]
    readonly Type _type;

    ComponentTraits([DynamicallyAccessedMembers(Methods)] Type type)
    {
        _type = type;
        foreach (var phase in (FramePhase[])[FramePhase.FixedUpdate, FramePhase.Update, FramePhase.LateUpdate])
            if (type.GetMethod(phase.ToString(), AnyInstance, Type.EmptyTypes)!.DeclaringType != typeof(Component))
                Phases |= phase;
    }

    public FramePhase Phases { get; }

    public static ComponentTraits Of([DynamicallyAccessedMembers(Methods)] Type type) =>
        Known.TryGetValue(type, out var known) ? known : Known.GetOrAdd(type, new ComponentTraits(type));

    public bool Deliver(Component component, string message, object? argument)
    {
        var key = (message, argument?.GetType());
        if (!_receivers.TryGetValue(key, out var receiver))
            receiver = _receivers.GetOrAdd(key, ReceiverOf(message, key.Item2));
        receiver?.Invoke(component, BindingFlags.DoNotWrapExceptions, null, argument == null ? null : [argument], null);
        return receiver != null;
    }

    MethodInfo? ReceiverOf(string message, Type? argument) =>
        _type.GetMethod(message, AnyInstance, argument == null ? Type.EmptyTypes : [argument]);
}
