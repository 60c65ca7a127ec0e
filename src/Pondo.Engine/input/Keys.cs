namespace Pondo.Engine;

/// <summary>The keyboard in this frame.</summary>
public static class Keys
{
    /// <summary>Whether a text field is being edited, so that the host should send text.</summary>
    public static bool WantsText => Own.Focus is not null;

    internal static KeyState Own => GameRun.State<InputState>().Keys;

    /// <summary>Whether the key went down in this frame.</summary>
    public static bool Pressed(KeyName key) => Own.Pressed.Contains(key);
}

public enum KeyName
{
    /// <summary>Also a phone's back key.</summary>
    Escape,
    Enter,
    Backspace,
    Space,
    Left,
    Right,
    Up,
    Down,
}

/// <summary>Whatever is being typed into.</summary>
internal interface ITypist
{
    void Type(string text);

    void Press(KeyName key);
}

internal sealed class KeyState
{
    public List<KeyName> Pressed { get; } = [];

    public HashSet<KeyName> Held { get; } = [];

    public List<KeyName> Released { get; } = [];

    public ITypist? Focus { get; set; }

    public void BeginFrame()
    {
        Pressed.Clear();
        Released.Clear();
    }

    /// <summary>False for a key's second stroke in one frame, which would be lost.</summary>
    public bool Press(KeyName key)
    {
        if (Released.Contains(key)) return false;
        if (Held.Add(key)) Pressed.Add(key);
        if (Focus is { } focus) Log.Guard(() => focus.Press(key));
        return true;
    }

    public void Release(KeyName key)
    {
        if (Held.Remove(key)) Released.Add(key);
    }

    public void ReleaseAll()
    {
        foreach (var key in Enum.GetValues<KeyName>()) InputFeed.Key(key, down: false);
    }

    public void Type(string text) => Log.Guard(() => Focus?.Type(text));
}
