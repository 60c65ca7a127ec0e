/// <summary>Builds the on-screen controls before the first scene, so that every scene finds them in place.</summary>
internal static class ControlsOverlay
{
    /// <summary>In front of a level's own UI, behind the curtain and the message boxes.</summary>
    private const int Order = 1000;

    private const float SideMargin = 18;
    private const string StarPanel = "shell/controls/star_panel.svg";

    private static readonly Color Dusk = Color.Hex("#24306e");

    [Startup(StartupPhase.BeforeFirstScene)]
    private static void Create()
    {
        var canvas = Canvas.Create("OnScreenControls", Order);
        // CanvasManager requires an Animator on this node when it is created, and
        // Celebration.AddTo adds that only after the manager. The canvas therefore stays inactive
        // until both are in place.
        canvas.Node.Active = false;

        var topEdge = canvas.AddElement("TopEdge").Stretch();
        // The stretched element becomes 36 narrower than the canvas, which leaves 18 free on
        // either side for the corner buttons.
        topEdge.SizeDelta = new(-2 * SideMargin, 0);
        var left = topEdge.AddButton("LeftButton", ShellButtons.Picture("pause")).WithClickSound();
        var right = topEdge.AddButton("RightButton", ShellButtons.Picture("skip")).WithClickSound();
        var shade = Backdrop(canvas, "PauseShade", 0.35f);
        var pause = PauseBoard(canvas);
        var fader = Backdrop(canvas, "Fader", 0.55f);
        // The rays are a child of the fader, so they come and go with it and need no switching of
        // their own.
        fader.Element().Place(StarPanel, "rays");
        var final = canvas.Place(StarPanel, "star_panel").At(0, 10).Node;
        // Switched on by the animator: the show, cheer and hide clips each make this node visible
        // from their first moment.
        final.Active = false;

        // The star, next and replay nodes are found by their names in the picture. Celebration
        // animates the stars by those same names, so renaming one in the picture affects both.
        var controls = canvas.Node.Add(new CanvasManager
        {
            leftButt = left.At(Align.UpperLeft),
            rightButt = right.At(Align.UpperRight),
            panelRect = pause.At(Align.UpperCenter),
            pauseShade = shade,
            soundBtnImage = pause.Node["sound"].Require<Image>(),
            Fader = fader,
            Stars = [.. Enumerable.Range(1, 3).Select(star => final[$"star_{star}"].Require<Image>())],
            NextScene = final["next"].AsButton().WithClickSound(),
            Replay = final["replay"].AsButton().WithClickSound(),
            OnStar = Sprite.Load(StarPanel, "star-on"),
            OffStar = Sprite.Load(StarPanel, "star-off"),
            playSprite = ShellButtons.Picture("skip"),
            menuSprite = ShellButtons.Picture("home"),
            pauseSprite = ShellButtons.Picture("pause"),
            soundsOnSprite = ShellButtons.SoundPicture(isOn: true),
            soundsOffSprite = ShellButtons.SoundPicture(isOn: false),
            scneneNameText = canvas.AddLabel("", 28).At(Align.LowerCenter).Sized(600, 40),
        });
        // These handlers need the finished manager. It wires the pause, next and replay buttons
        // itself, and gives the right button a new action for each scene that uses it.
        pause.Node["resume"].AsButton(controls.OnClickResume).WithClickSound();
        pause.Node["to_map"].AsButton(controls.OnClickMainMenu).WithClickSound();
        pause.Node["sound"].AsButton(controls.OnClickSound).WithClickSound();
        Celebration.AddTo(controls, final.Element().Add("Confetti", new UiConfetti()));

        // Hiding moves each element up by its own height, so the sizes must be settled by now.
        // OnSceneLoaded later brings back what the scene calls for.
        controls.HideButton(left, instantly: true);
        controls.HideButton(right, instantly: true);
        controls.HidePanel(instantly: true);
        canvas.Node.Active = true;
    }

    /// <summary>A rectangle a little larger than the board, so that no hairline shows while it is hidden.</summary>
    private static Element PauseBoard(Canvas canvas)
    {
        var panel = canvas.AddElement("PausePanel");
        // The panel hides by moving up its own height, so the extra 8 carries the picture past the
        // edge it hangs from.
        panel.SizeDelta = panel.Place("shell/controls/pause_panel.svg", "pause_panel").Size + new Vector2(8);
        return panel;
    }

    private static Node Backdrop(Canvas canvas, string name, float alpha)
    {
        var backdrop = canvas.AddImage(name, Dusk.WithAlpha(alpha)).Node;
        // Must start inactive, because the manager reads these Active flags as "pause panel shown"
        // and "final panel shown".
        backdrop.Active = false;
        return backdrop;
    }
}
