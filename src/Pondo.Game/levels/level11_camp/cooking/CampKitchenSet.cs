/*
 * Puts the cooking components on the hearth's nodes and ties sights and sounds to their events.
 * SetCookingTarget runs the nine steps and their timing, while this class answers from outside: a
 * placed thing goes through OnTargetCompleteEvent to Use, an animation's Flows event starts its
 * spill, and Cooked starts the feast. The engine, MG11OtherData and SetCookingTarget must share
 * the kitchen node, because SetCookingTarget looks the other two up there when it starts. The
 * instance lives on through the handlers that Build subscribes.
 */
using static CampKitchenClips;

/// <summary>Sets up the cooking: its nine things, and what is seen and heard when each is used.</summary>
internal sealed class CampKitchenSet(Layout hearth, CampEvening evening, CampStaff staff)
{
    /// <summary>
    /// The position matters as much as the name: SetCookingTarget takes its things by index, so 1
    /// must be the cauldron and 3 the matches. The names also find the nodes in the layout and
    /// choose the case in Use.
    /// </summary>
    private static readonly string[] Order =
        ["tripod", "cauldron", "water", "matches", "porridge", "oil", "pepper", "salt", "ladle"];

    /// <summary>The tripod stands over the pit and the match lights what lies in it; the rest go in the pot.</summary>
    private static readonly HashSet<string> OnThePit = ["tripod", "matches"];

    public static void Build(Layout hearth, CampEvening evening, CampStaff staff) =>
        new CampKitchenSet(hearth, evening, staff).Build();

    private void Build()
    {
        var kitchen = hearth["kitchen"];
        // The spread builds the list once, so each node gets one BaseMoveableObject, and the
        // engine and the cooking task then share the same nine objects.
        List<BaseMoveableObject> things = [.. Order.Select(name => hearth[name].Add(new BaseMoveableObject()))];
        var engine = kitchen.Add(new FirePitEngine
        {
            Pit = hearth.Marker("pit"),
            OnThePit = OnThePit,
            NeedFindObjects = [.. things.Select(thing => CampScene.WithPlace(thing, hearth))],
        });
        // SetCookingTarget requires this controller on the node passed as PanelFlat, so it has to
        // be on the tray before that task starts.
        hearth["tray"].Add(new FlatPanelController());
        kitchen.Add(new MG11OtherData { Fire = hearth["fire"], PanelFlat = hearth["tray"] });
        var cooking = kitchen.Add(new SetCookingTarget { OrderOfCookingTargets = things });
        // The animators must be in place before SetCookingTarget executes, since the steps require
        // those of the cauldron, water and ladle as they are constructed.
        Animate();

        engine.OnTargetCompleteEvent += thing =>
        {
            staff.Sparkle(engine.GetNeedPositionByMoveableObject(thing).Position);
            Use(thing.Node);
        };
        staff.Finger.Idle += () =>
        {
            // Offered is null until the task has been executed, and also while no available thing
            // is active, so the finger then stays away.
            if (cooking.Offered is { } thing) staff.Finger.Bring(thing, engine);
        };
        cooking.Cooked += Feast;
    }

    private void Animate()
    {
        hearth["fire"].Add(new Animator(Flames));
        hearth["lit-match"].Add(new Animator(Strike));
        hearth["bubbles"].Add(new Animator(Boiling));
        hearth["cauldron"].Add(new Animator(Cauldron));
        Emptying("water", Bottle("water"), "pour", CampKitchenEffects.Drops("#fff", "#9fdcf7"), "brim");
        Emptying("porridge-sack", Sack, "shake", CampKitchenEffects.Grains(0.13f, 70, "#fbe7b5", "#e3bf7e"), "spout");
        Emptying("oil", Bottle("oil"), "pour", CampKitchenEffects.Drops("#ffd23f", "#fff3b8"), "brim");
        Emptying("pepper", Shaker("pepper"), "shake", CampKitchenEffects.Grains(0.08f, 60, "#3a2c3c"), "spout");
        Emptying("salt", Shaker("salt"), "shake", CampKitchenEffects.Grains(0.09f, 60, "#fff"), "spout");
        Emptying("ladle", Ladle, "gulp", CampKitchenEffects.Drops("#fbe7b5"), "brim");
    }

    /// <summary>
    /// Gives a thing its animator and, at the moment its clip raises Flows, starts the sound, the
    /// spill and the trace it leaves in the pot.
    /// </summary>
    private void Emptying(string thing, AnimatorController states, string sound, ParticleEffect spill, string from)
    {
        // Made once at setup, so the marker's position is read now and the event merely has to
        // play it.
        var particles = Emitter(spill, from);
        hearth[thing].Add(new Animator(states)).On(Flows, () =>
        {
            AudioController.PlaySound(sound);
            particles.Play();
            // A trace is optional and found by name, as water-trace is for water; without one the
            // handler ends here.
            if (hearth.Find($"{thing}-trace") is not { } trace) return;
            trace.Active = true;
            // Made clear before the fade, or the trace would show at full strength first.
            trace.Look().Alpha = 0;
            trace.Look().FadeTo(1, 1.2f).Eased(Ease.InQuad);
        });
    }

    /// <summary>
    /// Answers a thing that has just been placed. Water, porridge, oil and ladle get their motion
    /// from their own steps, but the pepper and salt steps just wait, so their shake has to start
    /// here.
    /// </summary>
    private void Use(Node thing)
    {
        var family = staff.Family;
        switch (thing.Name)
        {
            case "tripod":
                (thing["tripod-small"].Active, thing["tripod-large"].Active) = (false, true);
                AudioController.PlaySound("IMPACT_Wood_Stic");
                family.Cheer();
                break;
            case "cauldron":
                AudioController.PlaySound("boing", volume_override: 0.6f);
                // A layer of its own keeps the swing apart from change_color, which the porridge
                // step plays on layer 1 of the same animator.
                thing.Require<Animator>().Play("swing", layer: 2);
                family.Cheer();
                break;
            case "matches":
                LightFire();
                break;
            case "pepper":
                thing.Require<Animator>().Play("shake");
                CampFamily.Play(family.Tobbo, CampActs.Sneeze);
                break;
            case "salt":
                thing.Require<Animator>().Play("shake");
                CampFamily.Play(family.Pondo, CampActs.Hooray);
                break;
            case "water":
                family.Cheer();
                break;
            // Reached by porridge, oil and ladle.
            default:
                CampFamily.Play(family.Papa, CampActs.Sniff);
                break;
        }
    }

    private void LightFire()
    {
        AudioController.PlaySound("match");
        AudioController.PlaySound("fire_crackle", loop: true);
        // Shrunk at once because the growth is delayed: the flame stays at a tenth for 0.35
        // seconds and is full size after 1.55. The matches step makes the node active.
        hearth["fire"].LocalScale = new(0.1f);
        hearth["lit-match"].Active = true;
        hearth["fire"].ScaleTo(1, 1.2f).Delayed(0.35f).Eased(Ease.OutBack);
        Emitter(CampKitchenEffects.Sparks, "embers").Play();
        evening.Fall();
        staff.Family.AllPlay(CampActs.WarmPaws);
        // Boiling starts half a second before the matches step ends its three-second wait and lets
        // Mama speak.
        evening.After(2.5f, () =>
        {
            hearth["bubbles"].Active = true;
            Emitter(CampKitchenEffects.Steam, "brim").Play();
        });
    }

    private void Feast()
    {
        AudioController.PlaySound("sparkle");
        Emitter(CampKitchenEffects.Hearts, "brim").Play();
        staff.Family.Serve(hearth["cauldron"]);
    }

    /// <summary>
    /// Makes a new node for each call and returns its system unplayed, so the caller decides when
    /// it starts.
    /// </summary>
    private ParticleSystem Emitter(ParticleEffect effect, string marker) =>
        new Node("Effect") { Position = hearth[marker].Position }
            .Add(new ParticleSystem(effect) { SortingLayer = SortingLayers.UI });
}
