/// <summary>Level 11: the family camps, and the child unpacks, builds a fire and cooks porridge.</summary>
public sealed class Cutscene_11 : Component
{
    /// <summary>Whether the level plays for the younger age group.</summary>
    public static bool IsEasyMode
    {
        // The flag is kept in the State object that GameRun hands out, not in a static field here.
        // Others can read it, but only this class sets it.
        get => GameRun.State<State>().IsEasyMode;
        private set => GameRun.State<State>().IsEasyMode = value;
    }

    public required PersonageController _pondoSon { get; init; }

    public required PersonageController _pondoDaughter { get; init; }

    public required PersonageController _pondoFather { get; init; }

    public required PersonageController _pondoMather { get; init; }

    protected override void OnStart()
    {
        FingerManager.Init();
        // Set before the sequence runs, so that its tasks can already rely on it.
        IsEasyMode = PlayerAge.Is2plus;
        // The tasks run in the order of their appending, each starting when the one before raises
        // OnComplete. The three games are looked up at once and not checked for null, so they must
        // already be in the scene; CampScene builds its sets before it adds this component.
        new SequenceTask()
            .Append(new EnterPersonage(this))
            .Append(new NeedAndGetThinks(this))
            .Append(SceneGraph.Find<PanelInventar>()!)
            .Append(SceneGraph.Find<FindWoodAndStone>()!)
            .Append(SceneGraph.Find<SetCookingTarget>()!)
            .Run();

        // Tobbo is left out, so his backpack slots stay as they are.
        foreach (var member in new[] { _pondoMather, _pondoFather, _pondoDaughter })
        {
            member.DisableSkeletonSlot("backpack");
            member.DisableSkeletonSlot("backpack_2");
        }
    }

    /// <summary>What the two introductions share: the family, and the driver that hosts their routines.</summary>
    public abstract class InitPersonage(Cutscene_11 driver)
    {
        /// <summary>
        /// The introductions are plain objects and cannot run routines themselves, so they start
        /// them on this component.
        /// </summary>
        protected readonly Cutscene_11 _baseController = driver;
        protected readonly PersonageController _pondoSon = driver._pondoSon;
        protected readonly PersonageController _pondoDaughter = driver._pondoDaughter;
        protected readonly PersonageController _pondoFather = driver._pondoFather;
        protected readonly PersonageController _pondoMather = driver._pondoMather;

        /// <summary>
        /// Speak starts the line and gives a number of seconds, which the routine then waits before
        /// its next step.
        /// </summary>
        protected Wait MamaSays(string key) => Wait.Seconds(_pondoMather.Speak(key));
    }

    /// <summary>Mama arrives, and finds Papa about to eat a pine cone.</summary>
    public sealed class EnterPersonage(Cutscene_11 driver) : InitPersonage(driver), IBaseTask
    {
        public event Action? OnComplete;

        public void Execute() => _baseController.StartRoutine(Arrival());

        private Steps Arrival()
        {
            _pondoDaughter.PlayAnimation("Hi");
            yield return MamaSays("xw-21");
            // Papa's bite begins together with the line "xw-22", and not after it; Tobbo's jump
            // goes with "xw-23" in the same way.
            _pondoFather.Animator.Blend(CampActs.BiteCone.Name, 0.2f);
            yield return MamaSays("xw-22");
            _pondoSon.Animator.Blend(CampActs.Hooray.Name, 0.15f);
            yield return MamaSays("xw-23");
            // Hands over to the next task. A routine that stopped before this would leave the
            // sequence waiting.
            OnComplete?.Invoke();
        }
    }

    /// <summary>Mama names the nine things as they appear on the list.</summary>
    public sealed class NeedAndGetThinks(Cutscene_11 driver) : InitPersonage(driver), IBaseTask
    {
        public event Action? OnComplete;

        public void Execute() => _baseController.StartRoutine(Listing());

        private Steps Listing()
        {
            var list = SceneGraph.Find<PanelInventar>()!;
            list.Show();
            // Both ends count, which gives nine lines: "xw-24" goes with the first thing and
            // "xw-32" with the ninth. A change in the number of things needs a change here.
            for (var line = 24; line <= 32; line++)
            {
                list.ShowNextInventarThing();
                yield return MamaSays($"xw-{line}");
            }

            yield return Wait.Seconds(1);
            // Comes after the last thing has been seen for a second, and before "xw-33" and the
            // end of this task, which lets the packing game begin.
            list.DiactivatedAllThings();
            yield return MamaSays("xw-33");
            OnComplete?.Invoke();
        }
    }

    private sealed class State
    {
        public bool IsEasyMode;
    }
}
