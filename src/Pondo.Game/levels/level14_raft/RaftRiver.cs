/// <summary>The river that slides past the raft.</summary>
internal sealed class RaftRiver
{
    /// <summary>
    /// Shared by the bank and the friends' layer, so the friends seem to stand still on the bank.
    /// </summary>
    private const float BankSpeed = 2.4f;

    public RaftRiver(Stage stage)
    {
        Parts = stage.Place("levels/level14_raft/river.svg");
        // For each layer come its period and its speed. The period must match the repeat of the
        // drawing, or the picture would jump when the slide starts over. The friends' 120 is three
        // bank periods of 40, so they pass once for every three repeats of the bank.
        Parallax = stage.Add(new BaseParallax
        {
            layers =
            [
                Sliding("clouds", 24, 0.2f), Sliding("mountains", 8, 0.1f), Sliding("woods", 10, 0.8f),
                Sliding("bank", 40, BankSpeed), Sliding("friends", 120, BankSpeed),
                Sliding("far_current", 24, 3), Sliding("near_current", 24, 4), Sliding("foreground", 24, 5),
            ],
        });
        foreach (var glint in Parts["glints"].Children) glint.Drift(-0.7f, 2).Twinkle(0, 1);
        Parts["dragonfly"].Drift(2, 2.6f).Bob(0.5f, 0.9f);
        stage.Run(Leaping(Parts["fish"]));
    }

    public Layout Parts { get; }

    public BaseParallax Parallax { get; }

    /// <summary>Lines the bank with the friends of the journey, who wave the family on.</summary>
    public void AddFriends()
    {
        Add(Cast.RaccoonPapa, "raccoon_papa", "HandWave");
        Add(Cast.RaccoonMama, "raccoon_mama", "joy");
        Add(Cast.Lorra, "lorra", "joy");
        Add(Cast.Yeti, "yeti", "joy");

        void Add(Func<Node, float, Node> cast, string place, string state)
        {
            var friend = cast(Parts[place], 0.48f);
            // The marker gives the place; the layer as parent makes the friend slide along with
            // the bank.
            friend.SetParent(Parts["friends"]);
            friend.LocalYaw = 180;
            friend.Require<Animator>().Play(state);
        }
    }

    private static Steps Leaping(Node fish)
    {
        // Each leap starts again from this point, as the jump itself leaves the fish 2 units
        // further left.
        var from = fish.Position;
        var drops = ParticleEffect.Splash with { Burst = 8, Speed = (2, 3.5f), Size = 0.1f, Lifetime = 0.45f };
        var splash = new Node("splash").Add(new ParticleSystem(drops));
        splash.Node.DrawAt(fish);
        fish.LocalYaw = 180;
        while (true)
        {
            yield return Wait.Seconds(2);
            (fish.Position, fish.LocalAngle, fish.Active) = (from, -55, true);
            Splash();
            // Turns from -55 to 55 degrees in the same 0.9 seconds as the jump, so the tilt is
            // level at the middle of the arc and fully reversed at the landing.
            fish.RotateBy(110, 0.9f).Linear();
            yield return Wait.For(fish.JumpTo(from - new Vector3(2, 0, 0), 1.1f, 1, 0.9f));
            Splash();
            fish.Active = false;
            yield return Wait.Seconds(2.5f);
        }

        // Called at take-off and at landing, so the one particle system is moved to the fish each
        // time.
        void Splash()
        {
            splash.Node.Position = fish.Position;
            splash.Play();
        }
    }

    /// <summary>A layer that slides by the period of its drawing, at so many units a second.</summary>
    private BaseParallax.Layer Sliding(string name, float period, float speed)
    {
        var from = Parts[name].LocalPosition;
        // The duration follows from the speed: the bank covers 40 units at 2.4 a second in about
        // 16.7 seconds.
        return new(Parts[name], period / speed, from, from - new Vector3(period, 0, 0));
    }
}
