/*
 * Keeps the queue of work that the next transition finishes and turns it into steps.
 * LoadResourcesAction hands out a LoadResources only while IsResourcesAreWaiting finds something
 * unfinished. That phase then calls HandleLoadable for one queued loadable at a time and clears
 * the queue at its end.
 */
namespace JOV.SceneManagement;

public abstract partial class SceneLoaderBase
{
    internal const string LoadableContext = log_tag + "Loadable";

    private static LinkedList<ILoadable> Queue => Own.loaddable_list;

    /// <summary>Queues a loadable that is not done yet for the next transition.</summary>
    public static void AddLoadable(ILoadable? loadable)
    {
        if (loadable is { isDone: false }) Queue.AddLast(loadable);
    }

    /// <summary>
    /// Goes by identifier, so others queued under the same one are disposed and removed as well. A
    /// loadable that is done stays queued.
    /// </summary>
    public static void RemoveLoadable(ILoadable? loadable)
    {
        if (loadable is { isDone: false }) RemoveLoadable(loadable.identifier);
    }

    /// <summary>Disposes and removes every queued loadable with that identifier.</summary>
    public static void RemoveLoadable(string? identifier)
    {
        if (string.IsNullOrEmpty(identifier)) return;
        // Copied first, because the loop removes from the queue that it searches.
        foreach (var loadable in Queue.Where(queued => queued.identifier == identifier).ToArray())
        {
            Utils.Try(loadable.Dispose, LoadableContext);
            Queue.Remove(loadable);
        }
    }

    public static T? FindLoadable<T>() where T : class, ILoadable => Queue.OfType<T>().FirstOrDefault();

    /// <summary>Whether a queued loadable is not done. When all are, the queue is emptied.</summary>
    public static bool IsResourcesAreWaiting()
    {
        if (Queue.Any(loadable => !loadable.isDone)) return true;
        Queue.Clear();
        return false;
    }

    /// <summary>The resource phase, or null when nothing is waiting.</summary>
    public static Steps? LoadResourcesAction()
    {
        if (IsResourcesAreWaiting()) return new LoadResources();
        LogMessage("Not found waiting respurces for target scene");
        return null;
    }

    private static Steps HandleLoadable(ILoadable loadable, LoadResources loader)
    {
        LogMessage($"Load resources for scene: {loadable.identifier}");
        Steps? steps = null;
        Utils.Try(() => steps = loadable.GetEnumerator(), LoadableContext);
        if (steps is not null)
        {
            Action showProgress = () => loader.UpdateLoadPercent(loadable.progress);
            Action showBytes = () => loader.HandleMessage(loadable.GetProgressBytesString());
            // Progress is shown inside the guard after each step, nested ones included, so a
            // getter that throws there ends the routine being stepped.
            var loading = new GuardedSteps(steps, showProgress);
            while (loading.MoveNext())
            {
                yield return loading.Current;
                Utils.Try(showBytes, LoadableContext);
            }
        }

        // Also reached when the loadable gave no steps or failed, so its turn still yields once.
        yield return Wait.EndOfFrame;
    }
}
