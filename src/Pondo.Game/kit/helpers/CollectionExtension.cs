namespace q3dx.Extension;

/// <summary>Copies of nodes, and picks from and calls on collections.</summary>
public static class CollectionExtension
{
    /// <summary>A copy at the scene's root. The original must have been made from a <see cref="Template"/>.</summary>
    public static Node Clone(this Node original) => Copy(original, null);

    /// <summary>A copy under the same parent. The original must have been made from a <see cref="Template"/>.</summary>
    public static Node DeepClone(this Node original) => Copy(original, original.Parent);

    public static void Destroy(Node node) => node.Destroy();

    public static T GetRandomElement<T>(this IReadOnlyList<T> items) => Chance.Pick(items);

    /// <summary>Calls the public method of that name on every element.</summary>
    public static void CallMethod<T>(this IEnumerable<T> items, string methodName, object?[]? param = null)
    {
        var method = typeof(T).GetMethod(methodName);
        foreach (var item in items)
        {
            if (method is null) throw new NullReferenceException($"{methodName} - not found in {typeof(T).Name}");
            method.Invoke(item, param);
        }
    }

    private static Node Copy(Node original, Node? parent)
    {
        var template = original.Template
            ?? throw new InvalidOperationException($"\"{original.Name}\" was not made from a template.");
        return template.CreateLike(original, parent);
    }
}

public static class Math
{
    /// <summary>Whether a point lies both above and to the right of another.</summary>
    public static bool IsMore(this Vector3 current, Vector3 other) => current.Y > other.Y && current.X > other.X;
}
