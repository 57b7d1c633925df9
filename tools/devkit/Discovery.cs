namespace Sunvarrow.Devkit;

public static class Discovery
{
    /// <summary>One of each class in the devkit that implements <typeparamref name="T"/>, by name.</summary>
    public static T[] All<T>() =>
    [
        .. from type in typeof(Discovery).Assembly.GetTypes()
           where !type.IsAbstract && type.IsAssignableTo(typeof(T))
           orderby type.Name
           select (T)Activator.CreateInstance(type)!,
    ];
}
