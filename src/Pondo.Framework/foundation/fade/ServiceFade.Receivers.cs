/*
 * Registers receivers in a list in the run's state and passes the curtain's two events on to them,
 * in the order they were added, when the fade code raises one.
 */
namespace JOV;

/// <summary>Hears when the curtain begins to close and when it has fully opened.</summary>
public interface IFadeCallbackReceiver
{
    void OnScreenBeganToGetDark();

    void OnScreenBecameFullyVisible();
}

public partial class ServiceFade
{
    private const string Context = "ServiceFade";

    public static void AddReceiver(IFadeCallbackReceiver receiver)
    {
        var listed = false;
        // An equal receiver is not added again; an Equals that throws is reported and counts as no
        // match.
        ForEachReceiver(known => listed |= known.Equals(receiver));
        if (!listed) Own.fade_receivers.Add(receiver);
    }

    public static void RemoveReceiver(IFadeCallbackReceiver receiver) => Own.fade_receivers.Remove(receiver);

    public static void RemoveReceiver<T>() where T : IFadeCallbackReceiver =>
        Own.fade_receivers.RemoveAll(receiver => receiver is T);

    public static T? FindReceiver<T>() where T : class, IFadeCallbackReceiver =>
        Own.fade_receivers.OfType<T>().FirstOrDefault();

    public static void CallEventBeganToGetDark() => ForEachReceiver(receiver => receiver.OnScreenBeganToGetDark());

    public static void CallEventBecameFullyVisible() =>
        ForEachReceiver(receiver => receiver.OnScreenBecameFullyVisible());

    /// <summary>A receiver that fails is reported and stays in the list.</summary>
    private static void ForEachReceiver(Action<IFadeCallbackReceiver> action)
    {
        // The loop runs over a copy, so receivers may be added or removed during a call: one added
        // waits for the next event, one removed is still called in this round.
        foreach (var receiver in Own.fade_receivers.ToArray()) Utils.Try(() => action(receiver), Context);
    }
}
