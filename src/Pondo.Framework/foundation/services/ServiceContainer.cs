namespace JOV;

/// <summary>
/// The node that outlives every scene and carries the services. It is rebuilt whenever it is missing.
/// </summary>
public static class ServiceContainer
{
    /// <summary>Above every canvas of the game.</summary>
    private const int CanvasOrder = 32766;

    public static Node gameObject
    {
        get
        {
            CheckContainer();
            return Own.container!;
        }
    }

    private static State Own => GameRun.State<State>();

    public static T AddComponent<T>() where T : Component => gameObject.Add(Activator.CreateInstance<T>());

    public static Node Instantiate(Template template) => template.Create(gameObject);

    /// <summary>Puts a copy of the template on the service canvas, above the other views or else below them.</summary>
    public static Node InstantiateUI(Template template, bool addAtBeginning)
    {
        CheckCanvas();
        var view = template.Create(Own.canvas_container!.Node);
        if (addAtBeginning) view.SiblingIndex = 0;
        return view;
    }

    public static void CheckCanvas()
    {
        CheckContainer();
        if (Own.canvas_container.Exists()) return;

        var canvas = CanvasConstructor.CreateCanvas("ServiceCanvas", CanvasMode.Overlay, out Own.canvas_container);
        canvas.Order = CanvasOrder;
        canvas.Node.SetParent(gameObject, keepWorld: false);
    }

    public static void CheckContainer()
    {
        if (!GameRun.Current.IsMainThread) throw new InvalidOperationException("Services belong to the main thread.");
        if (Own.container.Exists()) return;

        var container = Own.container = new Node("ServiceContainer");
        container.KeepAcrossScenes();

        // The engine routes the pointer by itself, so this node needs no components.
        _ = new Node("EventSystem", container);
    }

    private sealed class State
    {
        public Node? container;
        public Element? canvas_container;
    }
}
