namespace Pondo.Engine;

/// <summary>
/// For hosts: queues what the player does for the next ticks. Points are in screen space, with y up. A tick takes one
/// press or release, so a tap shorter than a frame is seen over two.
/// </summary>
public static class InputFeed
{
    /// <summary>Whether everything queued has reached the game.</summary>
    public static bool IsEmpty => Queue.Count == 0;

    private static Queue<InputEvent> Queue => GameRun.State<InputState>().Queue;

    public static void Press(Vector2 point) => Queue.Enqueue(new(InputKind.Press, point));

    public static void Move(Vector2 point) => Queue.Enqueue(new(InputKind.Move, point));

    public static void Release(Vector2 point) => Queue.Enqueue(new(InputKind.Release, point));

    /// <summary>
    /// Ends the touch without a click or a swipe. Losing the focus and pausing do this by themselves.
    /// </summary>
    public static void Cancel() => Queue.Enqueue(new(InputKind.Cancel));

    /// <summary>Turns the wheel by some notches; positive is away from the player.</summary>
    public static void Wheel(float notches) => Queue.Enqueue(new(InputKind.Wheel, new(0, notches)));

    /// <summary>A key that goes down again while it is held repeats in text fields only.</summary>
    public static void Key(KeyName key, bool down) =>
        Queue.Enqueue(new(down ? InputKind.KeyDown : InputKind.KeyUp, Key: key));

    public static void Text(string text) => Queue.Enqueue(new(InputKind.Text, Text: text));
}

internal enum InputKind
{
    Press,
    Move,
    Release,
    Cancel,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
}

internal readonly record struct InputEvent(
    InputKind Kind, Vector2 Point = default, KeyName Key = default, string Text = "");
