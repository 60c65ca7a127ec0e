using JOV_Tutorials;

/// <summary>The pool of fingers. It lasts for the run, while each finger dies with its scene.</summary>
public static class FingerManager
{
    private static Pool Own => GameRun.State<Pool>();

    /// <summary>Must run before the first tutorial is built; running it again does no harm.</summary>
    public static void Init()
    {
        Own.fingerPrefab = Resources.Template(FingerTemplate.Path);
        Own.allTutorials = [];
        FingerUtils.Init(Own.fingerPrefab is null ? null : FingerClips.All);
    }

    public static Finger GetAvaliableFinger()
    {
        var fingers = Own.fingerList;
        for (var i = 0; i < fingers.Count; i++)
        {
            var finger = fingers[i];
            if (!finger.Exists()) fingers.RemoveAt(i);
            else if (finger.isAvaliable && finger.Node.Scene == SceneGraph.Current)
            {
                finger.Ocupy();
                return finger;
            }
        }

        return CreateNewFinger();
    }

    public static Finger CreateNewFinger()
    {
        var template = Own.fingerPrefab ?? throw new InvalidOperationException(FingerUtils.NotInitialised);
        var finger = template.Create().Require<Finger>();
        Own.fingerList.Add(finger);
        finger.Release();
        finger.Ocupy();
        return finger;
    }

    public static void Add(FingerTutorial tutorial) => Own.allTutorials.Add(tutorial);

    /// <summary>Stops the tutorials that were added, and forgets them.</summary>
    public static void KillAll()
    {
        foreach (var tutorial in Own.allTutorials.ToArray()) tutorial.Stop();
        Own.allTutorials.Clear();
    }

    private sealed class Pool
    {
        public readonly List<Finger> fingerList = [];
        public Template? fingerPrefab;
        public List<FingerTutorial> allTutorials = [];
    }
}

/// <summary>Gets the pool of fingers ready when its scene opens.</summary>
public sealed class FingerInitialize : Component
{
    protected override void OnCreate() => FingerManager.Init();
}
