using System.Diagnostics.CodeAnalysis;

namespace Pondo.Engine;

/// <summary>A scene, node or component: references to it may outlive it.</summary>
public interface IMortal
{
    bool IsDestroyed { get; }
}

public static class Mortals
{
    /// <summary>False for null and for what has been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this IMortal? thing) => thing is { IsDestroyed: false };

    /// <summary>The thing, or null once it has been destroyed.</summary>
    public static T? OrNull<T>(this T? thing) where T : class, IMortal => thing.Exists() ? thing : null;
}
