/// <summary>Stones bounce across the trail while four pairs of eyes watch from the dark of the cave.</summary>
internal sealed class SlopeRockFall(Layout top) : Component
{
    private readonly Rect landing = top.Marker("landing").Area;
    private ParticleSystem dust = null!, gravel = null!;
    private bool isOver;

    /// <summary>
    /// Ends both loops at their next check; stones already in the air finish their bounces. The
    /// gravel exists only after OnStart.
    /// </summary>
    public void Settle()
    {
        isOver = true;
        gravel.Stop();
        top["eyes"].Active = false;
    }

    protected override void OnStart()
    {
        var puff = RockySlope.Dust with { Size = (0.5f, 0.9f), Spread = 170, Speed = (1, 3) };
        // One emitter serves all stones: it isn't played, but moved to each impact by Thump, which
        // emits six puffs.
        dust = new Node("dust", Node).Add(new ParticleSystem(puff) { SortingLayer = "Front" });
        var shower = RockySlope.Gravel with { Rate = 9, Speed = (2, 6), Direction = 190, Spread = 40 };
        gravel = Node.Add(new ParticleSystem(shower) { SortingLayer = "Front" });
        gravel.Play();
        StartRoutine(Drop());
        StartRoutine(Watch());
    }

    private Steps Drop()
    {
        while (!isOver)
        {
            // Half the width and height either way from the centre covers the whole landing area.
            var ground = MG3.PersonageController.GetNewPosition(landing.Center, landing.Width / 2, landing.Height / 2)
                .WithZ(0);
            var size = Chance.Range(0.4f, 0.85f);
            var stone = new Node("stone") { Position = Node.Position, LocalScale = new(size) };
            stone.Show(Sprite.Load(RockySlope.Props, "rolling-stone")).SortingLayer = "Front";
            stone.RotateBy(600, 2.3f).Linear();
            // The first bounce ends one stone size above the ground, as the position is the
            // stone's centre. The two take 1.1 and 1.2 s, together the 2.3 s of the spin above.
            new Sequence()
                .Append(stone.JumpTo(ground + new Vector3(0, size, 0), 2.2f, 1, 1.1f))
                .AppendCallback(() => Thump(ground))
                .Append(stone.JumpTo(ground + new Vector3(-5, -5, 0), 3.4f, 1, 1.2f))
                .AppendCallback(stone.Destroy);
            yield return Wait.Seconds(Chance.Range(0.3f, 0.6f));
        }
    }

    private void Thump(Vector3 ground)
    {
        dust.Node.Position = ground;
        dust.Emit(6);
    }

    private Steps Watch()
    {
        yield return Wait.Seconds(0.7f);
        // Settle may have come during the wait, and the eyes must then stay hidden.
        top["eyes"].Active = !isOver;
        while (!isOver)
        {
            // A blink closes and opens in 2 × 0.09 = 0.18 s, so it is over before the next pick
            // 0.45 s later.
            Chance.Pick(top["eyes"].Children).ScaleY(0.1f, 0.09f).Looped(2, LoopType.Yoyo);
            yield return Wait.Seconds(0.45f);
        }
    }
}
