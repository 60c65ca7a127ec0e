/*
 * Builds the main menu over a meadow drawing and keeps the family busy while it is shown. A press
 * on an age button has two effects: MenuController records the age, and GoToSceneButtonUpdate
 * changes the scene, to the map or, the first time, to the cut-scene. Build sets up the drawing,
 * the components and the buttons, and last starts the routine from Welcome, which greets the
 * player and then loops.
 */
using JOV;
using JOV.Localization;

/// <summary>The first thing anyone sees: the title, the family, and a start button for each age.</summary>
internal sealed class MainMenuScene() : SceneScript(Scenes.MainMenu)
{
    private const float FamilyScale = 0.98f;

    /// <summary>While the game starts, the menu's drawings and the family's are planned on another thread.</summary>
    [Startup(StartupPhase.BeforeFirstScene)]
    private static void PrepareAhead() => Drawings.PrepareAhead(
        ["shell/menu/menu.svg", "shell/menu/age_buttons.svg", .. Enum.GetValues<Personage>().Select(Cast.DrawingOf)]);

    protected override void Build(Stage stage)
    {
        // This drawing and the age buttons are also named in PrepareAhead. If a path changes only
        // here, the new drawing is no longer planned ahead.
        var meadow = stage.Place("shell/menu/menu.svg");
        stage.Camera(meadow);
        stage.Add(new QuitMenu());
        stage.Add(Reminder());
        var menu = stage.Add(new MenuController());

        var canvas = stage.Canvas();
        var ages = canvas.Place("shell/menu/age_buttons.svg");
        StartButton(ages["age_2"], menu.Play2Plus);
        StartButton(ages["age_5"], menu.Play5Plus);
        SoundSwitch(canvas).At(Align.UpperLeft, 18, -10);
        canvas.AddLanguagePicker().At(Align.UpperRight, -18, -14);

        meadow["title"].Tappable().Add(new HiddenInformation());
        foreach (var cloud in meadow["clouds"].Children) cloud.Drift();
        foreach (var letter in meadow["title"].Children) letter.Bob(0.12f, 1.3f);
        meadow["butterfly_1"].Flutter();
        meadow["butterfly_2"].Flutter();
        stage.Run(Welcome(meadow));
    }

    /// <summary>An invitation for five in the afternoon of the next day. Each visit replaces the one before.</summary>
    private static NotificationBuilder Reminder() => new()
    {
        info = new() { id = 1, targetTime = 17 * 60 },
        localizedText =
        [
            new("English", "Pondo is ready to go!", "The backpacks are packed. Shall we walk on up the mountain?"),
            new("Russian", "Пондо готов к походу!", "Рюкзаки собраны. Пойдём дальше в горы?"),
        ],
    };

    private static void StartButton(Node button, Action chooseAge)
    {
        button.AsButton(chooseAge).WithClickSound();
        button.Add(new GoToSceneButtonUpdate { target = Scenes.GameMap });
        // Yoyo runs the tween back from 1.05 to the starting size, so the pulse repeats without a
        // jump.
        button.ScaleTo(1.05f, 0.9f).Eased(Ease.InOutSine).Looped(Tween.Forever, LoopType.Yoyo);
    }

    private static Button SoundSwitch(Canvas canvas)
    {
        var button = canvas.AddButton("SoundSwitch", ShellButtons.SoundPicture(GameSettings.IsSoundsEnabled()));
        return button.OnClick(Switch).WithClickSound();

        // Reads the setting again after changing it, so the picture follows what is stored and not
        // a count of presses.
        void Switch()
        {
            GameSettings.EnableSounds(!GameSettings.IsSoundsEnabled());
            button.Node.Require<Image>().Sprite = ShellButtons.SoundPicture(GameSettings.IsSoundsEnabled());
        }
    }

    /// <summary>
    /// This is a plain method and not an iterator, so the four are cast at once, while Build is
    /// still running. Only the steps of GreetAndPlay are left for the routine.
    /// </summary>
    private static Steps Welcome(Layout meadow)
    {
        var pondo = Cast.Pondo(meadow["pondo"], FamilyScale).Require<Animator>();
        var papa = Cast.Papa(meadow["papa"], FamilyScale).Require<Animator>();
        var tobbo = Cast.Tobbo(meadow["tobbo"], FamilyScale).Require<Animator>();
        var mama = Cast.Mama(meadow["mama"], FamilyScale).Require<Animator>();
        tobbo.Node.LocalYaw = mama.Node.LocalYaw = 180;
        return GreetAndPlay(pondo, [
            (tobbo, "jump"), (mama, "Hi"), (pondo, "fun"), (papa, "grumbles_belly"), (tobbo, "laugh"),
            (mama, "idle_pupil_1"), (pondo, "HandWave"), (papa, "Hi"), (tobbo, "fun"), (pondo, "joy"),
        ]);
    }

    /// <summary>Pondo says hello, and then the four take turns to do something, without end.</summary>
    private static Steps GreetAndPlay(Animator pondo, (Animator Who, string Antic)[] turns)
    {
        pondo.Play("HandWave");
        yield return Wait.Seconds(0.8f);
        var greeting = AudioController.PlaySound("qo-1", StreamGroup.VOICE);
        pondo.SetBool("isTalk", true);
        yield return Wait.Seconds(2);
        // The wave gives way to idle after two seconds, but isTalk stays set until the greeting's
        // sound is over, whatever its length.
        pondo.Blend("idle", 0.3f);
        yield return Wait.For(greeting);
        pondo.SetBool("isTalk", false);

        for (var turn = 0; ; turn++)
        {
            // The remainder wraps the list: with ten turns, turn 10 is entry 0 again, Tobbo's
            // jump. The next turn starts as soon as the blend to idle is asked for, so one
            // character settles while another begins.
            var (who, antic) = turns[turn % turns.Length];
            who.Blend(antic, 0.25f);
            yield return Wait.Seconds(2.4f);
            who.Blend("idle", 0.3f);
        }
    }
}
