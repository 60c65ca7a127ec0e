/// <summary>A receiver of touches from <see cref="CleaningGame.InputManager"/>. Points are in the world.</summary>
public class InputBase : Component
{
    /// <summary>Takes its touches from the focus list instead of from its collider.</summary>
    public bool focus { get; init; }

    public virtual bool OnTouchDown(Vector2 point) => false;

    public virtual bool OnTouchUp(Vector2 point) => false;

    public virtual bool OnTouchMove(Vector2 point) => false;

    public virtual bool OnTouchExit(Vector2 point) => false;

    public bool IsFocused() => focus;
}

/// <summary>A background that accepts the beginning of a touch.</summary>
public sealed class FonClearning : InputBase
{
    public override bool OnTouchDown(Vector2 point) => true;
}
