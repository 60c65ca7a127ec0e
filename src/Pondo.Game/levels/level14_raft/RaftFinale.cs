/// <summary>The end of the journey: the car, the flag, the friends, a cake, and the drive home.</summary>
internal sealed class RaftFinale : Component
{
    /// <summary>The car stands further back than the family.</summary>
    public const float CarScale = 0.66f;

    /// <summary>
    /// FarAway is the node scale the friends grow to at the bushes; DriveHome later takes them from
    /// 0.72 to 1 as they jump nearer.
    /// </summary>
    private const float GuestScale = 0.6f, FarAway = 0.72f;

    private readonly Layout bank, car;
    private readonly Raft raft;
    private readonly RaftCake cake;
    private readonly PersonageController papa, mama, pondo, tobbo;
    private readonly PersonageController[] family;
    private readonly Node[] friends;

    public RaftFinale(Layout bank, Raft raft, Layout car)
    {
        (this.bank, this.raft, this.car) = (bank, raft, car);
        // The order of Raft.Crew decides who is who, because the next line names the members by
        // index 0 to 3. Reordering it would hand lines and gestures to the wrong person. Loops
        // over family.Reverse() begin with papa and end with tobbo, and leave the array itself as
        // it is.
        family = Array.ConvertAll(Raft.Crew, raft.Passenger);
        (tobbo, pondo, mama, papa) = (family[0], family[1], family[2], family[3]);
        cake = new(bank["cake_place"]);
        // Each name is also a marker in the bank drawing, and DriveHome adds "_guest" to it to
        // find the second marker, as in "lorra_guest".
        friends =
        [
            Hidden(Cast.Yeti, "yeti"), Hidden(Cast.RaccoonPapa, "raccoon_papa"),
            Hidden(Cast.RaccoonMama, "raccoon_mama"), Hidden(Cast.Lorra, "lorra"),
        ];
    }

    protected override void OnStart()
    {
        // Tell ends at the same scene, so a change of destination has to be made in both places.
        Skip.To(Scenes.GameMap);
        StartRoutine(Tell());
    }

    /// <summary>
    /// Arrive stops the looping river sound once the raft has landed; this covers a scene that is
    /// left before then.
    /// </summary>
    protected override void OnDestroy() => AudioControllerBase.StopSound("river2");

    /// <summary>
    /// Speak returns the length of the line in seconds, so a line of 2 seconds holds the story for
    /// 2.3.
    /// </summary>
    private static Wait Says(PersonageController speaker, string line) => Wait.Seconds(speaker.Speak(line) + 0.3f);

    private static void Act(PersonageController member, string state) => member.Animator.Blend(state, 0.2f);

    private static void Burst(ParticleEffect effect, Vector3 at)
    {
        var node = new Node("burst") { Position = at };
        node.Add(new ParticleSystem(effect) { SortingLayer = SortingLayers.Front }).Play();
        // An effect must be over within these 4 seconds. The hearts in ShareCake only just are:
        // 2.5 seconds of emission plus a lifetime of 1.4 makes 3.9.
        node.Destroy(4);
    }

    /// <summary>
    /// Each part begins when the one before has finished. Whatever a part launches with
    /// StartRoutine runs beside this chain and is not waited for.
    /// </summary>
    private Steps Tell()
    {
        yield return Wait.For(Arrive());
        yield return Wait.For(LookBack());
        yield return Wait.For(ShareCake());
        yield return Wait.For(DriveHome());
        Story.GoOn(Scenes.GameMap);
    }

    private Steps Arrive()
    {
        AudioController.PlaySound("river2", volume_override: 0.6f, loop: true);
        foreach (var member in family) member.PlayAnimation(BaseAnimation.BOATING);
        yield return Wait.For(raft.Node.MoveTo(bank["raft_end"].Position, 3).Eased(Ease.OutSine));
        (raft.Parts["churn"].Active, raft.Parts["calm"].Active) = (false, true);
        AudioControllerBase.StopSound("river2");

        Camera.Main!.Node.MoveX(bank["bank_view"].Position.X, 3.4f).Eased(Ease.InOutSine);
        // Papa leaps first and the others follow at 0.45 second steps, so the leaps overlap.
        foreach (var member in family.Reverse())
        {
            StartRoutine(GoAshore(member));
            yield return Wait.Seconds(0.45f);
        }

        // The last member set off 0.45 seconds ago and GoAshore has already taken it off the raft,
        // so the raft slides away without carrying anybody along.
        raft.Node.MoveBy(new(-1.4f, 0, 0), 2).Delayed(0.3f);
        yield return Wait.Seconds(1.4f);
        Act(pondo, "point");
        yield return Says(pondo, "qo-74");
        Act(pondo, "Idle3");
    }

    private Steps GoAshore(PersonageController member)
    {
        var (node, place) = (member.Node, bank[Raft.NameOf(member.TypePersonage)]);
        raft.PaddleOf(member.TypePersonage).Active = false;
        member.PlayAnimation("leap");
        AudioController.PlaySound("boing", volume_override: 0.4f);
        node.SetParent(null);
        // The leap begins behind the raft; 0.15 seconds later the figure takes the drawing order
        // of its place on the bank.
        node.DrawBehind(raft.Node);
        After(0.15f, () => node.DrawAt(place));
        // Everybody lands at tobbo's X but at the height of their own marker, and runs the rest of
        // the way from there.
        yield return Wait.For(node.JumpTo(place.Position.WithX(bank["tobbo"].Position.X), 1.7f, 1, 0.7f));

        member.PlayAnimation(BaseAnimation.RUN);
        // Dividing the distance by 3.6 gives everyone the same speed: 1.8 units take half a
        // second. The distance is not made absolute, so no family marker may lie to the left of
        // tobbo's.
        yield return Wait.For(node.MoveTo(place.Position, (place.Position.X - node.Position.X) / 3.6f).Linear());
        Act(member, "Idle3");
    }

    private Steps LookBack()
    {
        mama.Rotate();
        papa.Rotate();
        Act(tobbo, "point");
        foreach (var member in new[] { pondo, mama, papa }) Act(member, "gaze");
        Burst(ParticleEffect.Sparkles, bank["flag"].Position);
        AudioController.PlaySound("sparkle", volume_override: 0.5f);
        // An even number of yoyo loops brings the flag back to the scale it started from.
        bank["flag"].ScaleTo(1.5f, 0.4f).Looped(4, LoopType.Yoyo);
        yield return Says(tobbo, "zk-11");

        foreach (var member in family) Act(member, "Idle3");
        // Runs during mama's line: with 0.3 seconds before each of the four, the last friend
        // appears after about 1.2 seconds.
        StartRoutine(FriendsPopUp());
        yield return Says(mama, "xw-71");
        foreach (var friend in friends) friend.Require<Animator>().Blend("idle", 0.3f);
    }

    private Steps FriendsPopUp()
    {
        foreach (var friend in friends)
        {
            yield return Wait.Seconds(0.3f);
            friend.Active = true;
            friend.ScaleTo(FarAway, 0.4f).Eased(Ease.OutBack);
            friend.Require<Animator>().Play("joy");
            AudioController.PlaySound("pop", volume_override: 0.5f);
        }
    }

    private Steps ShareCake()
    {
        Act(mama, "rummage");
        // The rummaging stops 0.7 seconds before the line ends, but lasts at least 1 second: a
        // line of 3 seconds waits 2.3, one of 1.2 seconds waits 1.
        yield return Wait.Seconds(MathF.Max(1, mama.Speak("xw-72") - 0.7f));
        Act(mama, "offer");
        papa.PlayAnimation("be_surprised_1");
        yield return Wait.For(cake.ComeOutOf(mama.Node.Require<Skeleton>()["backpack"]));
        Burst(ParticleEffect.Sparkles, bank["cake_place"].Position + Vector3.UnitY);
        Act(tobbo, "joy");
        Act(pondo, "fun");
        yield return Wait.Seconds(0.9f);

        Act(mama, "laugh");
        Act(papa, "idle_talk1");
        var hearts = ParticleEffect.Sparkles with
        {
            Sprites = [Sprite.Load("scenery/things.svg", "heart")],
            Colors = [Color.White],
            Burst = 0,
            Rate = 3,
            Duration = 2.5f,
            Lifetime = 1.4f,
            Spread = 100,
            Spin = 0,
            EndScale = 1,
        };
        Burst(hearts, papa.Node.Require<Skeleton>()["hat"].Position);
        yield return Says(papa, "vq-44");

        foreach (var member in family) Act(member, member == pondo ? "offer" : "Idle3");
        // The timer starts together with the voice, so the serving and the line overlap and the
        // story goes on after the longer of the two.
        var line = Tween.Timer(pondo.Speak("qo-75"));
        yield return Wait.For(cake.ServeTheChild(pondo.Node.Require<Skeleton>()["hand_back"]));
        yield return Wait.For(line);
        yield return Wait.For(cake.BeEaten());
    }

    private Steps DriveHome()
    {
        foreach (var member in family) Act(member, "HandWave");
        yield return Says(pondo, "qo-76");

        // Fireworks never finishes, so it is started on the side; waiting for it would hold the
        // story here for good.
        StartRoutine(Fireworks());
        AudioController.PlaySound("fanfare");
        foreach (var member in family.Reverse())
        {
            StartRoutine(GetIn(member));
            yield return Wait.Seconds(0.2f);
        }

        yield return Wait.Seconds(1.2f);
        foreach (var friend in friends)
        {
            var place = bank[$"{friend.Name}_guest"];
            friend.DrawAt(place).JumpTo(place.Position, 1.2f, 1, 0.7f);
            friend.ScaleTo(1, 0.7f);
            friend.Require<Animator>().Play("joy");
            yield return Wait.Seconds(0.2f);
        }

        // Only fixed waits bring the car to its start, about 3.6 seconds after papa sets off and 3
        // after tobbo, who goes last. GetIn needs its run plus a half-second jump, so tobbo's run
        // has to stay under about 2.5 seconds.
        yield return Wait.Seconds(0.8f);
        // Body and wheels share the duration and the easing, so they stay in step at 140 degrees a
        // unit (980 over 7). Change the three together.
        car["car"].MoveBy(new(7, 0, 0), 3).Eased(Ease.InQuad);
        car["wheel_1"].RotateBy(-980, 3).Eased(Ease.InQuad);
        car["wheel_2"].RotateBy(-980, 3).Eased(Ease.InQuad);
        // Outlasts the 3 second drive by one second before Tell leaves the scene.
        yield return Wait.Seconds(4);
    }

    private Steps GetIn(PersonageController member)
    {
        var (node, seat) = (member.Node, car[$"{Raft.NameOf(member.TypePersonage)}_seat"]);
        // Undoes any turn left from before, such as the one mama and papa made in LookBack.
        node.LocalYaw = 0;
        member.PlayAnimation(BaseAnimation.RUN);
        var door = seat.Position.X - 1.5f;
        // The door may lie on either side of the runner, hence the absolute distance; the speed is
        // 4.5 units a second.
        yield return Wait.For(node.MoveX(door, MathF.Abs(door - node.Position.X) / 4.5f).Linear());

        member.PlayAnimation("leap");
        node.ScaleTo(CarScale, 0.5f);
        yield return Wait.For(node.JumpTo(seat.Position, 0.7f, 1, 0.5f));
        Burst(ParticleEffect.Puff, node.Position + new Vector3(0, 0.6f, 0));
        AudioController.PlaySound("pop", volume_override: 0.5f);
        // Parented only after the jump has landed; from here on the figure rides along when the
        // car moves.
        node.SetParent(seat);
        node.DrawAt(seat);
        member.DisableSkeletonSlot("backpack");
        member.DisableSkeletonSlot("backpack_2");
        member.PlayAnimation(BaseAnimation.HAND_WAVE);
    }

    private Steps Fireworks()
    {
        var rocket = ParticleEffect.Sparkles with { Burst = 60, Speed = (1.6f, 4), Lifetime = 1.4f, Gravity = 1 };
        string[] colors = ["#ffd23f", "#ff8fb1", "#7fe6d8", "#fff"];
        Burst(ParticleEffect.Confetti, bank["cake_place"].Position + Vector3.UnitY);
        while (true)
        {
            // The only wait is inside this loop, so the group needs at least one child or the
            // outer loop would never hand back control. Colours repeat after four: the fifth place
            // uses the first again.
            foreach (var (i, place) in bank["fireworks"].Children.Index())
            {
                var palette = ParticleEffect.Palette(colors[i % colors.Length]);
                Burst(rocket with { Colors = palette, Size = (0.18f, 0.36f) }, place.Position);
                yield return Wait.Seconds(0.55f);
            }
        }
    }

    /// <summary>A friend who waits behind a bush, named like the marker.</summary>
    private Node Hidden(Func<Node, float, Node> cast, string place)
    {
        // The small scale set next is where FriendsPopUp starts growing from.
        var friend = cast(bank[place], GuestScale);
        (friend.Name, friend.Active, friend.LocalScale) = (place, false, new(0.2f));
        return friend;
    }
}
