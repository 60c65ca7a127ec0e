/// <summary>After level 13: everybody gets in, and Papa pushes the boat out on to the lake.</summary>
internal sealed class LakeLaunch(LakeShore shore) : Component
{
    /// <summary>
    /// The wading is the last part of the push, so the boat meets the water after 2 seconds.
    /// </summary>
    private const float PushSeconds = 3.4f, WadeSeconds = 1.4f;

    /// <summary>Between the boat's far side and its near one, as Mama is at -1.</summary>
    private const int PapaAboard = -2, PondoAboard = 0, TobboAboard = 1;

    /// <summary>
    /// Tobbo starts out behind the boat and is moved to TobboAboard at the top of his vault.
    /// </summary>
    private const int BehindBoat = -30;

    public required PersonageController Papa { get; init; }

    public required MotherController13 Mama { get; init; }

    public required SonController13 Tobbo { get; init; }

    public required PersonageController Pondo { get; init; }

    private Node Boat => shore.Boat.Node;

    protected override void OnStart() => StartRoutine(Tell());

    /// <summary>
    /// Puts the boat into its pumped state, then tells the departure step by step. The sub-stories
    /// are waited for in turn, because each needs the places and parents that the one before it
    /// left behind.
    /// </summary>
    private Steps Tell()
    {
        Skip.To(Scenes.GameMap);
        shore.Boat.ShowAir(1);
        // BoatRubber notices the full picture only in its late update. A change from 0 to 10 is no
        // single stroke, so it then sets the frog on the new bow without hop, wobble or glitter.
        shore.Rubber.TakeFrog(0);
        Tobbo.ChangeSortingLayer(BehindBoat);
        yield return Wait.Seconds(0.7f);
        AudioController.PlaySound("pop");
        shore.Pump.Connect(false, 0.35f);
        shore.Rubber.Wobble(0.1f);
        yield return Wait.Seconds(0.4f);

        Papa.Animator.Blend("idle_talk1", 0.2f);
        Pondo.PlayAnimation(BaseAnimation.LAUGH, isDelay: true);
        yield return Wait.Seconds(Math.Max(1, AudioController.PlaySound("vq-41")));
        Papa.Animator.Blend("Idle2", 0.2f);
        Pondo.Animator.Blend("Idle2", 0.2f);
        yield return Wait.For(StartRoutine(Board()));

        Pondo.Animator.Blend("HandWave", 0.2f);
        var thanks = Pondo.Speak("qo-67");
        yield return Wait.For(StartRoutine(PackUp()));
        // Packing up runs while Pondo speaks and takes up about 2.5 seconds of her line, so a line
        // of 4 seconds leaves 1.5 to wait.
        yield return Wait.Seconds(Math.Max(0, thanks - 2.5f));
        yield return Wait.For(StartRoutine(LeapIn(Pondo, "pondo_seat", PondoAboard)));
        yield return Wait.For(StartRoutine(PushOff()));

        Papa.PlayAnimation(BaseAnimation.LAUGH);
        Mama.PlayAnimation(BaseAnimation.LAUGH, isDelay: true);
        Pondo.PlayAnimation(BaseAnimation.JOY);
        // Everyone aboard is a child of the boat by now and is carried and shrunk with it. The
        // drift takes 5 seconds, but the story moves on after 2.8, while the boat is still under
        // way.
        Boat.MoveTo(shore.Parts["far_out"].Position, 5).Eased(Ease.InSine);
        Boat.ScaleTo(0.8f, 5).Eased(Ease.InSine);
        yield return Wait.Seconds(2.8f);
        Story.GoOn(Scenes.GameMap);
    }

    private Steps Board()
    {
        var call = Mama.Speak("xw-70");
        yield return Wait.Seconds(0.4f);
        // Not waited for, so Tobbo boards while Mama does. He needs about 2.65 seconds and is
        // seated before he is told to play the captain.
        StartRoutine(TobboBoards());
        yield return Wait.Seconds(0.5f);
        Mama.Finish();
        yield return Wait.Seconds(2.55f);
        Land(Mama);
        Mama.Rotate();
        // The steps so far have used up about 3.4 seconds of Mama's line, so one of 5 seconds
        // leaves 1.6.
        yield return Wait.Seconds(Math.Max(0.3f, call - 3.4f));
        Tobbo.Animator.Blend("captain", 0.2f);
        yield return Wait.Seconds(Math.Max(1, Tobbo.Speak("zk-10")) + 0.3f);
    }

    /// <summary>His run goes straight to the middle of the boat, so he vaults its side on the way.</summary>
    private Steps TobboBoards()
    {
        Tobbo.Finish();
        Tobbo.PlaySAnimation("leap");
        // Lifts only the figure inside his node, because the node itself is busy with the run. Up
        // and down take 0.3 seconds each.
        Tobbo.Node.Children[0].LocalMoveY(1.2f, 0.3f).Looped(2, LoopType.Yoyo);
        AudioController.PlaySound("boing");
        yield return Wait.Seconds(0.3f);
        Tobbo.ChangeSortingLayer(TobboAboard);
        yield return Wait.Seconds(0.3f);
        // Makes him a child of the boat while he is still running, so it dips under him as he
        // comes down.
        Land(Tobbo);
        Tobbo.PlayAnimation(BaseAnimation.RUN);
        yield return Wait.Seconds(1.45f);
        yield return Wait.For(StartRoutine(LeapIn(Tobbo, "tobbo_seat", TobboAboard)));
    }

    /// <summary>The pump goes back into Mama's backpack, and Papa goes to the stern.</summary>
    private Steps PackUp()
    {
        var pump = shore.Pump.Node;
        Papa.PlaySAnimation("toss");
        AudioController.PlaySound("whoosh");
        pump.ScaleTo(0.1f, 0.9f).Eased(Ease.InCubic);
        pump.RotateBy(-360, 0.9f).Linear();
        // Shrinking, turning and flying all last 0.9 seconds, so the pump is tiny when it is
        // hidden at the backpack.
        yield return Wait.For(pump.JumpTo(Mama.Node.Require<Skeleton>()["backpack"].Position, 2.6f, 1, 0.9f));
        pump.Active = false;
        Papa.PlayAnimation(BaseAnimation.WALK);
        yield return Wait.For(Papa.MoveTo(1.4f, shore.Parts["papa_pushing"].Position));
        Papa.Animator.Blend("Idle2", 0.15f);
    }

    private Steps PushOff()
    {
        var way = shore.Parts["afloat"].Position - Boat.Position;
        shore.PanTo("launch_view", PushSeconds + 0.6f);
        Papa.Animator.Blend("push", 0.15f);
        Papa.ChangeAnimatorSpeed(2);
        // Papa is not yet a child of the boat. The same offset, time and easing keep him at the
        // stern; changing one of the two moves alone would pull them apart.
        Papa.Node.MoveBy(way, PushSeconds).Eased(Ease.InSine);
        var slide = Boat.MoveBy(way, PushSeconds).Eased(Ease.InSine);
        yield return Wait.Seconds(PushSeconds - WadeSeconds);

        // The foam spreads back from the bow as the boat goes in.
        var wash = shore.BoatParts["wash"];
        wash.Active = true;
        wash.LocalScale = new(0.1f, 1, 1);
        wash.ScaleX(1, WadeSeconds).Linear();
        shore.BoatParts["shadow"].Look().FadeTo(0, WadeSeconds / 2);
        AudioController.PlaySound("splash");
        LakeShore.Burst(ParticleEffect.Splash with { Burst = 40 }, wash.Position);
        // The boat must be at rest before Papa leaps, since LeapIn reads the seat's position only
        // once.
        yield return Wait.For(slide);

        wash.Drift(0.1f, 0.5f);
        Papa.ChangeAnimatorSpeed();
        yield return Wait.For(StartRoutine(LeapIn(Papa, "papa_seat", PapaAboard)));
        Boat.Sway(1, 0.8f);
    }

    /// <summary>
    /// Jumps in 0.6 seconds to where the seat is at the start, and changes the drawing order
    /// halfway, at the top, where the figure can pass the boat's side without a visible jump in
    /// depth.
    /// </summary>
    private Steps LeapIn(PersonageController member, string seat, int order)
    {
        member.Node.Yaw = 0;
        member.PlaySAnimation("leap");
        AudioController.PlaySound("boing");
        var jump = member.Node.JumpTo(shore.BoatParts[seat].Position, 1.5f, 1, 0.6f);
        yield return Wait.Seconds(0.3f);
        member.ChangeSortingLayer(order);
        yield return Wait.For(jump);
        Land(member);
    }

    private void Land(PersonageController member)
    {
        // From here on the boat carries the member along. The wobble of -0.12 squashes the hull to
        // 0.88 of its height and 1.024 of its width before it springs back.
        member.Node.SetParent(Boat);
        member.DisableSkeletonSlot("Shadow");
        shore.Rubber.Wobble(-0.12f);
    }
}
