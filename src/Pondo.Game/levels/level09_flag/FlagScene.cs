/*
 * Assembles the painting level and connects its parts by events. Layer turns the named nodes of
 * the easel into a Drawing with its brush and finishing effects, and NinthGameController shows
 * these drawings in turn. BrushHand passes touches to the brush of the current layer, while
 * FlagCoach rewards and prompts. The onlookers only listen to the controller's events.
 */
using JOV;

/// <summary>The blank flag on its line, with the family looking on.</summary>
internal sealed class FlagScene() : SceneScript(Scenes.mini_game_9)
{
    private static readonly ParticleEffect Glints =
        ParticleEffect.Sparkles with { Burst = 40, Area = new(8, 5), Size = (0.35f, 0.7f) };

    protected override void Build(Stage stage)
    {
        var easel = Summit.Place(stage, "easel.svg");

        // Layers that never come to life do not copy their pictures, which is most of the loading.
        easel[PlayerAge.Is2plus ? "simple_flag" : "easy_flag"].Active = false;
        // All four layers are wired up for either age; the controller then uses the three of the
        // simple flag or the single easy one.
        var level = stage.Add(new NinthGameController
        {
            firstLayer = Layer(easel, "field", radius: 90, percent: 80),
            secondLayer = Layer(easel, "view", radius: 80, percent: 82),
            thirdLayer = Layer(easel, "family", radius: 70, percent: 85),
            easy_Layer = Layer(easel, "easy", radius: 110, percent: 72),
            simpleModeFlag = easel["simple_flag"],
            easyModeFlag = easel["easy_flag"],
            lights = easel["lights"].Add(new ParticleSystem(Glints with { Rate = 40 })),
        });
        level.lights.SortingLayer = SortingLayers.Front;
        // The touch area needs the level to find the current brush, and the coach below needs this
        // hand to know whether anyone is painting.
        var hand = easel["touch"].Tappable().Add(new BrushHand(level));
        stage.Add(new FlagCoach(level, hand, easel.Marker("scribble").Points));
        AddOnlookers(easel, level);
        easel["rabbit"].Bob(0.12f, 0.5f);

        // The next pencil guide covers part of what has just been painted, so it takes its time.
        foreach (var (done, next) in new[] { (level.firstLayer, "view_guide"), (level.secondLayer, "family_guide") })
        {
            var guide = easel[next].Look();
            guide.Alpha = 0;
            // The guide is fully visible 1.5 seconds after the layer before it is done: 0.8 of
            // waiting and 0.7 of fading.
            done.OnComplete += () => guide.FadeTo(1, 0.7f).Delayed(0.8f);
        }
    }

    /// <summary>
    /// Relies on the naming in the drawing: for "view" it needs view_finished, view_picture,
    /// view_brush, view_outline and view_guide. The radius and percentage shrink and grow from
    /// layer to layer only through the values passed in.
    /// </summary>
    private static Drawing Layer(Layout easel, string name, int radius, float percent)
    {
        // The finished picture lies behind the painted one, so it can show through and then stand
        // alone once the painted one is switched off.
        var finished = easel[$"{name}_finished"].Add(new SpriteRenderer());
        finished.Node.DrawBehind(easel[$"{name}_picture"]);
        var layer = easel[$"{name}_picture"].Add(new Drawing
        {
            radius = radius,
            erasePercent = percent,
            pen = easel[$"{name}_brush"].Add(new CustomPen()),
            contur = easel[$"{name}_outline"],
            originalBGImage = finished,
        });
        // This is attached before the controller exists, so the effects start before the
        // controller's own handler moves on to the next layer. Two seconds later the painted
        // picture and its guide are both switched off.
        layer.OnComplete += () =>
        {
            AudioController.PlaySound("StarsSound");
            Summit.Burst(Glints, layer.sr.Bounds.Center.WithZ(0));

            // By then the clean picture, which is sharp at any size, has faded in underneath.
            DC.WaitT(2, () => layer.sr.Enabled = easel[$"{name}_guide"].Active = false);
        };
        return layer;
    }

    private static void AddOnlookers(Layout easel, NinthGameController level)
    {
        var way = easel.Marker("papa_way");
        var papa = Summit.Puppet(Personage.FATHER, way.Node);
        var mama = Summit.Puppet(Personage.MOTHER, easel["mama"]);
        var pondo = Summit.Puppet(Personage.DAUGHTER, easel["pondo"]);
        var tobbo = Summit.Puppet(Personage.SON, easel["tobbo"]);
        // Papa waits at the first point of his way and runs to its last one when the flag is done.
        papa.Node.Position = way.Points[0];
        mama.Rotate();
        tobbo.Rotate();
        Summit.Hold(mama, "palette");
        Summit.Hold(papa, "sandwich");

        level.Explaining += seconds =>
        {
            pondo.SetAnimatorBool("isTalk", true);
            DC.WaitT(seconds, pondo.StopSpeakInvoke);
        };
        level.LayerShown += layer =>
        {
            // The jump greets a finished layer. Nothing is finished when the first or the easy
            // layer appears, so only the second and third bring it.
            if (layer == level.firstLayer || level.isEasyMode) return;
            pondo.PlayAnimation(BaseAnimation.JUMP);
            tobbo.PlayAnimation(BaseAnimation.JUMP, isDelay: true);
        };
        level.Painted += () =>
        {
            // Papa is left out because he runs first and gets his joy as the closing animation of
            // that move.
            foreach (var member in new[] { mama, pondo, tobbo }) member.PlayAnimation(BaseAnimation.JOY, isDelay: true);
            PersonageController.MoveTo(papa, way.Points[^1], 2, BaseAnimation.RUN, BaseAnimation.JOY);
        };
    }
}
