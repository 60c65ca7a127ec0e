namespace Pondo.Engine;

/// <summary>The way to an Android phone's plug-in classes.</summary>
public interface IAndroidBridge
{
    object CurrentActivity { get; }

    /// <summary>Null when there is no class of that full name.</summary>
    IAndroidClass? OpenClass(string name);
}

public interface IAndroidClass : IDisposable
{
    object? CallStatic(string method, params object[] arguments);
}
