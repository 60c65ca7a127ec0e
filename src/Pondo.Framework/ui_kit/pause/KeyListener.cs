/*
 * Polls the registered keys on each update and passes a press to one shared event. The agent
 * component is obtained when a handler is added or a key is changed. It runs only while it has
 * both a key and a handler, so a change to either must end in EnableIfNeeded.
 */
using JOV;
using JOV.SceneManagement;

/// <summary>Reports each press of a registered key to all subscribers, except during a scene transition.</summary>
public sealed class KeyListener : AgentObject<KeyListener>
{
    private readonly List<KeyName> keys_to_check = [KeyName.Escape];
    private SafeEvent<Action<KeyName>>? on_key_pressed;

    public static event Action<KeyName> OnKeyPressed
    {
        add
        {
            var listener = CheckAgent();
            listener.on_key_pressed += value;
            listener.EnableIfNeeded();
        }
        remove
        {
            // Removing a handler must not create a listener just for that.
            if (agent is not { } listener) return;
            listener.on_key_pressed -= value;
            listener.EnableIfNeeded();
        }
    }

    /// <summary>The handler hears every registered key, not only this one.</summary>
    public static void AddKey(KeyName key, Action<KeyName>? on_pressed = null)
    {
        var listener = CheckAgent();
        if (!listener.keys_to_check.Contains(key)) listener.keys_to_check.Add(key);
        listener.on_key_pressed += on_pressed;
        listener.EnableIfNeeded();
    }

    public static void RemoveKey(KeyName key)
    {
        var listener = CheckAgent();
        listener.keys_to_check.Remove(key);
        listener.EnableIfNeeded();
    }

    protected override void OnUpdate()
    {
        if (SceneLoaderBase.IsLoadingLevel()) return;
        // An index instead of foreach, because a handler may add or remove keys during the loop.
        for (var i = 0; i < keys_to_check.Count; i++)
        {
            if (Keys.Pressed(keys_to_check[i])) on_key_pressed?.Invoke(keys_to_check[i]);
        }
    }

    private void EnableIfNeeded() => Enabled = keys_to_check.Count > 0 && on_key_pressed;
}
