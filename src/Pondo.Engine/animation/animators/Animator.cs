namespace Pondo.Engine;

/// <summary>
/// Plays the states of a controller on the bones of its node's <see cref="Skeleton"/>, or else on the nodes under it.
/// It takes orders before it is live, and keeps its state while it is switched off.
/// </summary>
public sealed class Animator : AnimatedComponent
{
    /// <summary>Seconds for a rig's limbs to reach a state that is played at once, so they do not snap.</summary>
    private const float RigSoftness = 0.1f;

    private readonly List<LayerMachine> machines = [];
    private readonly Dictionary<string, int> parameters = [];
    private readonly List<string> spentTriggers = [];
    private readonly Dictionary<string, Action> handlers = [];
    private readonly Action<string> raise;
    private bool parametersChanged;
    private Skeleton? skeleton;

    public Animator(AnimatorController controller)
    {
        raise = name => Log.Guard(handlers.GetValueOrDefault(name));
        Controller = controller;
    }

    /// <summary>An animator with a state for each clip, which starts in the first.</summary>
    public Animator(params IEnumerable<Clip> clips) : this(new AnimatorController(clips)) { }

    /// <summary>Replacing it keeps the parameters, and each layer's state unless gone or the default.</summary>
    public AnimatorController Controller
    {
        get;
        set
        {
            field = value;
            Adopt([value, .. value.UpperLayers]);
        }
    }

    /// <summary>Multiplies the pace of the clips; 0 freezes them.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>The share of a loop at which the base layer starts it, so that a group does not move as one.</summary>
    public float LoopOffset
    {
        get => machines[0].LoopOffset;
        init
        {
            machines[0].LoopOffset = value;
            if (Playback is { Loops: true } loop) loop.Time = value * loop.Clip.Length;
        }
    }

    /// <summary>The state of the base layer, which changes as soon as a fade begins.</summary>
    public string? State => StateOf(0);

    /// <summary>What the base layer plays; a routine can wait for it.</summary>
    public Playback? Playback => machines[0].Layer.Current;

    private Poser Poser => field ??= Node.GetOrAdd<Poser>();

    public string? StateOf(int layer) => machines[layer].State;

    public bool HasState(string state) => Find(state, null) is not null;

    public bool HasParameter(string name) => parameters.ContainsKey(name);

    /// <summary>The clip of the state of that name, else the first clip of that name, else null.</summary>
    public Clip? FindClip(string name) => Find(name, null)?.Controller.Clips[name]
        ?? machines.SelectMany(machine => machine.Controller.Clips.Values).FirstOrDefault(clip => clip.Name == name);

    /// <summary>The seconds of that state's clip.</summary>
    public float LengthOf(string name)
    {
        if (FindClip(name) is { } clip) return clip.Length;
        Complain("state", name);
        return 0;
    }

    /// <summary>Enters a state at once. A loop that is playing goes on, unless told where to start.</summary>
    /// <param name="state">The state's name.</param>
    /// <param name="layer">The layer; by default the lowest that has the state.</param>
    /// <param name="at">The share of the clip to start at.</param>
    public void Play(string state, int? layer = null, float? at = null) =>
        Enter(state, layer, skeleton is null ? 0 : RigSoftness, at);

    /// <summary>Fades to a state over a share of the length of the state that is left.</summary>
    public void CrossFade(string state, float share, int? layer = null) =>
        Enter(state, layer, share * (Find(state, layer)?.Layer.Current?.Clip.Length ?? 0), null);

    /// <summary>Fades to a state over so many seconds.</summary>
    public void Blend(string state, float seconds, int? layer = null) => Enter(state, layer, seconds, null);

    public void SetBool(string name, bool value) => SetInt(name, value ? 1 : 0);

    public bool GetBool(string name) => GetInt(name) != 0;

    /// <summary>Sets a trigger, which stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => SetInt(name, 1);

    public void ResetTrigger(string name) => SetInt(name, 0);

    public void SetInt(string name, int value)
    {
        if (!HasParameter(name)) Complain("parameter", name);
        else (parameters[name], parametersChanged) = (value, true);
    }

    public int GetInt(string name)
    {
        if (!parameters.TryGetValue(name, out var value)) Complain("parameter", name);
        return value;
    }

    /// <summary>Adds a handler for the clips' event of that name.</summary>
    public Animator On(string name, Action handler)
    {
        handlers[name] = handlers.GetValueOrDefault(name) + handler;
        return this;
    }

    /// <summary>Lets clips reach a node by that name, wherever it is.</summary>
    public Animator Bind(string name, Node node)
    {
        Poser.Name(name, node);
        return this;
    }

    protected override void OnCreate()
    {
        skeleton = Node.Get<Skeleton>();
        Poser.Layers.InsertRange(0, machines.Select(machine => machine.Layer));
    }

    protected override void OnStart() => Poser.Pose();

    protected override void OnDestroy()
    {
        foreach (var machine in machines) machine.Layer.Clear();
    }

    private protected override void Animate(float delta)
    {
        TakeTransitions();
        var speed = Speed * (skeleton?.TimeScale ?? 1);
        foreach (var machine in machines) machine.Layer.Advance(delta, speed);
        Poser.Pose();
        if (delta * speed <= 0) return;
        for (var i = 0; i < machines.Count; i++) machines[i].Layer.Current?.RaiseEvents(raise);
    }

    private void TakeTransitions()
    {
        foreach (var machine in machines)
        {
            if (machine.Choose(parameters, parametersChanged) is not { } transition) continue;
            var state = machine.Controller.Resolve(transition.To) ?? "";
            if (machine.Has(state)) machine.Enter(state, transition.Fade);
            else Complain("state", state);
            foreach (var condition in transition.Conditions)
            {
                if (condition.IsTrigger) spentTriggers.Add(condition.Parameter);
            }
        }

        // Cleared only now, so that one trigger can start a state on each layer.
        foreach (var trigger in spentTriggers) parameters[trigger] = 0;
        spentTriggers.Clear();
        parametersChanged = false;
    }

    private void Adopt(AnimatorController[] layers)
    {
        foreach (var dropped in machines.Skip(layers.Length)) dropped.Layer.Clear();
        if (machines.Count > layers.Length) machines.RemoveRange(layers.Length, machines.Count - layers.Length);
        foreach (var (i, layer) in layers.Index())
        {
            if (i == machines.Count) AddMachine(layer);
            var machine = machines[i];
            var keepsState = machine.State is { } former && layer.Clips.ContainsKey(former)
                && former != machine.Controller.DefaultState;
            var state = keepsState ? machine.State : layer.DefaultState;
            machine.Controller = layer;
            foreach (var name in layer.ParameterNames) parameters.TryAdd(name, 0);

            if (state is null) continue;
            if (!layer.Clips.TryGetValue(state, out var clip)) Complain("state", state);
            else if (state != machine.State || !ReferenceEquals(clip, machine.Layer.Current?.Clip))
            {
                machine.Enter(state, skeleton is null ? 0 : RigSoftness);
            }
        }

        parametersChanged = true;
    }

    private void AddMachine(AnimatorController layer)
    {
        machines.Add(new(layer));
        if (Node?.Get<Poser>()?.Layers is { } layers && layers.Contains(machines[0].Layer))
        {
            layers.Insert(machines.Count - 1, machines[^1].Layer);
        }
    }

    private void Enter(string state, int? layer, float fadeSeconds, float? at)
    {
        if (Find(state, layer) is not { } machine)
        {
            Complain("state", state);
            return;
        }

        if (at is null && machine.State == state && machine.Layer.Current is { Loops: true }) return;
        var playback = machine.Enter(state, fadeSeconds);
        if (at is { } share) playback.Time = share * playback.Clip.Length;
    }

    private LayerMachine? Find(string state, int? layer)
    {
        for (var i = 0; i < machines.Count; i++)
        {
            if ((layer ?? i) == i && machines[i].Has(state)) return machines[i];
        }

        return null;
    }

    private void Complain(string kind, string name) =>
        Log.Error($"The animator of \"{Node?.Name}\" has no {kind} \"{name}\".");
}
