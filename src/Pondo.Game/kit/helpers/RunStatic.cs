/// <summary>
/// A static value of <typeparamref name="TOwner"/> that lasts one run rather than the process, so each run starts
/// from the default. An owner has one such value of each type.
/// </summary>
public sealed class RunStatic<TOwner, T>
{
    private T value = default!;

    public static T Value
    {
        get => GameRun.State<RunStatic<TOwner, T>>().value;
        set => GameRun.State<RunStatic<TOwner, T>>().value = value;
    }
}
