/*
 * Shows the rating prompt in two settings: as a scene of its own with the family around it, and as
 * an overlay built from a template that the rating module names. Both go through AddPrompt, which
 * lays out the board and attaches the scripts that run it. In the scene, Hosts ties the family to
 * the prompt through the events and state of StarScript and RateMeModule.
 */
using JOV;
using RateMePlugin;

/// <summary>The family rests at dusk, and Mama asks for some stars.</summary>
internal sealed class RateMeScene() : SceneScript(Scenes.RateMeScene)
{
    private const string Board = "shell/rate_me/board.svg";
    private const int OverlayOrder = 2000;
    private const int ViewOrder = 10;
    /// <summary>
    /// Stars 4 and 5 count as positive, 1 to 3 do not.
    /// </summary>
    private const int FirstPositiveStar = 4;

    private static readonly Clip Pulse = Clip.Loop("pulse", 1).Scale(Clip.Self, 1, 1.1);

    protected override void Build(Stage stage)
    {
        var camp = stage.Place("shell/rate_me/dusk.svg");
        stage.Camera(camp);

        // Among the sprites, so that it dims the landscape and leaves the family bright.
        AddPrompt(stage.Canvas(mode: CanvasMode.Camera));

        var papa = Cast.Papa(camp["papa"], 1.15f).Require<Animator>();
        var tobbo = Cast.Tobbo(camp["tobbo"], 1.15f).Require<Animator>();
        var pondo = Cast.Pondo(camp["pondo"], 1.15f).Require<Animator>();
        var mama = Cast.Mama(camp["mama"], 1.15f).Require<Animator>();
        papa.Node.LocalYaw = pondo.Node.LocalYaw = 180;
        stage.Add(new Hosts(mama, [tobbo, pondo, papa]));
        foreach (var firefly in camp["fireflies"].Children) firefly.Twinkle().Bob();
    }

    /// <summary>
    /// No Hosts is added here, so in the overlay the family does not cheer, and closing it does not
    /// bring up the main menu through GoToMenu.
    /// </summary>
    [Template(RateMeModule.template_path)]
    private static Node BuildOverlay()
    {
        var canvas = Canvas.Create("RateMeCanvas", OverlayOrder);
        AddPrompt(canvas);
        return canvas.Node;
    }

    private static void AddPrompt(Canvas canvas)
    {
        var shade = canvas.AddImage("Shade", Color.Hex("#24306e").WithAlpha(0));
        shade.Node.Add(new PanelScript { order = ViewOrder });
        var board = shade.Place(Board);
        board["question"].AsLabel("", 58).Node.Add(new TextScript());
        for (var i = 1; i <= 5; i++) board[$"star_{i}"].Add(new StarScript { positive = i >= FirstPositiveStar });
        var rate = board["rate"].AsButton().WithClickSound().Node;
        // The inner Add runs first, so the animator is already on the node when the script that
        // refers to it is added.
        rate.Add(new RateButtonScript { animator = rate.Add(new Animator(Pulse)) });
        board["close"].AsButton().WithClickSound().Node.Add(new CloseButton());
    }

    /// <summary>Moves Mama's mouth with the question, and has the others enjoy whichever star is pressed.</summary>
    private sealed class Hosts(Animator speaker, Animator[] listeners) : Component
    {
        protected override void OnEnable()
        {
            StarScript.OnStarClicked += Cheer;

            // When the scene is opened directly, no offer waits to lead on from it.
            if (!RateMeModule.IsVisible()) RateMeModule.OnCloseDialogue += GoToMenu;
        }

        /// <summary>
        /// Needs at least one listener. Build lists Tobbo first, so he is the one who greets.
        /// </summary>
        protected override void OnStart() => listeners[0].Play("Hi");

        /// <summary>
        /// Asked anew on each update, so the mouth starts and stops with the question without an
        /// event for either.
        /// </summary>
        protected override void OnUpdate() => speaker.SetBool("isTalk", RateMeModule.IsAsking);

        /// <summary>
        /// The events are static, so a handler left on them would outlive the scene and act on its
        /// animators. GoToMenu may not have been added, and removing an absent handler does
        /// nothing.
        /// </summary>
        protected override void OnDisable()
        {
            StarScript.OnStarClicked -= Cheer;
            RateMeModule.OnCloseDialogue -= GoToMenu;
        }

        private static void GoToMenu(bool positive) => SceneLoader.SwitchToScene(Scenes.MainMenu);

        private void Cheer(bool positive, float x)
        {
            AudioController.PlaySound("StarsSound");
            foreach (var listener in listeners) listener.Blend("jump", 0.1f);
        }
    }
}
