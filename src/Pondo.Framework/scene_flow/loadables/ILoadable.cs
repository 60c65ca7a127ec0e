namespace JOV.SceneManagement;

/// <summary>Work that the next transition finishes behind the curtain.</summary>
public interface ILoadable : IDisposable
{
    string identifier { get; }

    bool isDone { get; }

    /// <summary>From 0 to 1.</summary>
    float progress { get; }

    /// <summary>How much of a download has arrived, for the player to read; empty or null when there is none.</summary>
    string? GetProgressBytesString();

    /// <summary>The steps that load it.</summary>
    Steps? GetEnumerator();
}
