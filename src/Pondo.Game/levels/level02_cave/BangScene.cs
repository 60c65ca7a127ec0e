/*
 * Builds the trail where the level opens, moving the characters with timed clips while a Cutscene2
 * gives them voice and poses. Control passes back and forth between the two: events in the walk-in
 * clip start the bang and the family's reaction, and that reaction fires the triggers that bring
 * the raccoon in, send him off and let the family follow. The trigger names and clip times are
 * therefore shared with Cutscene2.React, whose waits count on the same numbers.
 */
namespace Minigame2;

/// <summary>The trail, where a bang stops the family and a raccoon fetches them.</summary>
internal sealed class BangScene() : SceneScript(Scenes.cutscene_2_Start)
{
    /// <summary>
    /// The reaction starts 0.25 s after the bang, while the walk-in clip lasts until 3.55 s, so its
    /// last 0.2 s overlap the start of the reaction.
    /// </summary>
    private const double Bang = 3.1, Halt = 3.35;

    /// <summary>A surprised cloud pops up behind the crag, and the raccoons' door sails over it.</summary>
    private static readonly Clip Blast = Clip.Once("blast", 6)
        .Scale("flash", (0, 0.1), (0.18, 1.1), (0.45, 0.95), (0.7, 0)).Turn("flash", (0, 0), (0.7, 25))
        .Scale("smoke", (0.05, 0), (0.45, 1.1), (0.7, 0.94), (0.95, 1), (6, 1.08))
        .Turn("smoke", (0.5, 0), (1.3, 4), (2.4, -4), (3.6, 3), (6, -3))
        .Fade("smoke", (4.6, 1), (6, 0))
        .Lift("flying-door", (0.1, -60), (1.1, 380, Ease.OutQuad), (2.2, -140, Ease.InQuad))
        .Shift("flying-door", (0.1, 0), (2.2, 90)).Linear()
        .Turn("flying-door", (0.1, 0), (2.2, 720)).Linear();

    protected override void Build(Stage stage)
    {
        var trail = stage.Place(CaveYard.Folder + "trail.svg");
        stage.Camera(trail);
        foreach (var cloud in trail["clouds"].Children) cloud.Drift();
        trail["butterfly"].Flutter();

        var (group, family) = CaveYard.Hikers(trail["family_from"]);
        var raccoon = Cast.RaccoonPapa(trail["raccoon_away"], CaveYard.StoryScale);
        raccoon.LocalYaw = 180;

        // The clip events capture this variable and not its value, so they can be written before
        // the story exists. It must be set before the first of them fires at 3.1 s.
        Cutscene2 story = null!;
        var walkIn = Clip.Once("walk_in", Halt + 0.2)
            .Travel("family", (0, "family_from"), (Halt + 0.2, "family_stop"))
            .Event(Bang, () => story.ExplosionSound())
            .Event(Bang, () => Explode(trail))
            .Event(Halt, () => story.ExplosionsReaction());
        // He arrives at 1.1 s, when React ends his run. React's waits of 1.1, 0.5 and 1.5 s add up
        // to 3.1 s, so he turns round just as his panic stops.
        var runIn = Clip.Once("raccoon_in", 3.2)
            .Travel("raccoon", (0, "raccoon_away"), (1.1, "raccoon_stop"))
            .Event(3.1, () => raccoon.LocalYaw = 0);

        // He doubles back once to see why nobody follows. If the family sets off sooner, he just runs on.
        var runOff = Clip.Once("raccoon_off", 4)
            .Travel("raccoon", (0, "raccoon_stop"), (1.3, "raccoon_away"), (2.6, "raccoon_stop"), (4, "raccoon_away"))
            .Event(1.3, () => raccoon.LocalYaw = 180)
            .Event(2.6, () => raccoon.LocalYaw = 0);
        // The raccoon leaves by a tween from wherever he stands, because this clip may cut off his
        // runaway clip halfway.
        var follow = Clip.Once("follow", 4.2)
            .Travel("family", (0, "family_stop"), (4.2, "family_gone"))
            .Event(0.02, () => raccoon.MoveTo(trail["raccoon_away"].Position, 0.8f).Linear());
        var steps = new AnimatorController(walkIn, runIn, runOff, follow)
            .OnTrigger("StartEnot", runIn.Name, fade: 0)
            .OnTrigger("EnotRunAway", runOff.Name, fade: 0)
            .OnTrigger("AllGoToEnot", follow.Name, fade: 0);

        story = stage.Add(new Cutscene2
        {
            family = family,
            enotAnim = raccoon.Require<Animator>(),
            mainAnimator = trail.Root.Add(new Animator(steps)).Bind("family", group).Bind("raccoon", raccoon),
        });
    }

    private static void Explode(Layout trail)
    {
        var blast = trail["blast"];
        blast.Add(new Animator(Blast));
        blast.Active = true;
        CameraShake.Shake(new(0.14f, 0.14f, 0), 0.7f);
        trail["rabbit"].JumpTo(trail["rabbit"].Position, 1.2f, 2, 1);

        // The preset is copied with changes, so other users of the confetti keep theirs.
        var litter = ParticleEffect.Confetti with
        {
            Sprites = [Prop("sock"), Prop("stone-round"), Sprite.Load("scenery/things.svg", "star")],
            Colors = [Color.White],
            Burst = 26,
            Size = (0.35f, 0.6f),
            Speed = (9, 16),
            Spread = 150,
        };
        var shower = new Node("shower") { Position = blast.Position };
        shower.Add(new ParticleSystem(litter)).Play();
        shower.DrawAt(trail["flash"]);

        static Sprite Prop(string name) => Sprite.Load(CaveYard.Folder + "props.svg", name);
    }
}
