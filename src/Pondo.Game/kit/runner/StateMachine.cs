/// <summary>
/// The state that the components of the older runner and snowman scenes share. It outlives scenes, so a scene that
/// uses it starts from the last value until its intro sets <see cref="State.CUTSCENE"/>.
/// </summary>
public sealed class StateMachine : Component
{
    public enum State
    {
        NONE = 0,
        CUTSCENE = 1,
        TOUCH = 2,
        DEAD = 3,
        FALL = 4,
        WIN = 5,
        STOP = 6,
    }

    /// <summary>Starts at <see cref="State.NONE"/> in every run.</summary>
    public static State state
    {
        get => RunStatic<StateMachine, State>.Value;
        set => RunStatic<StateMachine, State>.Value = value;
    }

    protected override void OnCreate() => Node.KeepAcrossScenes();
}
