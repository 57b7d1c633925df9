/*
 * Finds the devkit's classes by interface through reflection and creates one of each, so a new
 * verb or shot set needs no registration. Each such class needs a public parameterless
 * constructor, or creating it throws.
 */
using System.Diagnostics.CodeAnalysis;

namespace Sunvarrow.Devkit;

public static class Discovery
{
    /// <summary>One of each class in the devkit that implements <typeparamref name="T"/>, by name.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "A native devkit keeps all of its own types (its project roots them).")]
    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "A native devkit keeps all of its own types (its project roots them).")]
    public static T[] All<T>() =>
    [
        .. from type in typeof(Discovery).Assembly.GetTypes()
           where !type.IsAbstract && type.IsAssignableTo(typeof(T))
           orderby type.Name
           select (T)Activator.CreateInstance(type)!,
    ];
}
