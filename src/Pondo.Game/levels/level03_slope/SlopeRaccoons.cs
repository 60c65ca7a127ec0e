/// <summary>The raccoons run ahead with a fizzing firecracker, and flee when it goes off.</summary>
internal sealed class SlopeRaccoons(Layout chain) : Component
{
    private Node[] raccoons = [];
    private Node cracker = null!;

    /// <summary>
    /// Needs OnStart to have run, as it uses the raccoons and the firecracker made there.
    /// </summary>
    public void Blast()
    {
        Burst(RockySlope.Dust with { Burst = 26, Size = (1, 1.8f), Speed = (2, 8), Drag = 3, Lifetime = (0.8f, 1.5f) });
        Burst(RockySlope.Gravel with { Burst = 22, Speed = (5, 10), Spread = 200 });
        Burst(ParticleEffect.Confetti);
        // Comes after the bursts, which read their position from the cracker.
        cracker.Destroy();
        foreach (var raccoon in raccoons)
        {
            var animator = raccoon.Require<Animator>();
            animator.SetBool("IsRun", false);
            animator.SetBool("IsFastRun", true);
            // Each hops on the spot for 0.7 s, then runs for 5 s and is removed. The run's offset
            // is measured from the first raccoon for both, so they keep their distance from each
            // other.
            new Sequence()
                .Append(raccoon.JumpTo(raccoon.Position, 1.6f, 1, 0.7f))
                .Append(raccoon.MoveBy(chain["getaway"].Position - raccoons[0].Position, 5).Eased(Ease.InCubic))
                .AppendCallback(raccoon.Destroy);
        }
    }

    protected override void OnStart()
    {
        raccoons = [Cast.RaccoonPapa(chain["raccoon_papa"], 0.9f), Cast.RaccoonMama(chain["raccoon_mama"], 0.9f)];
        foreach (var raccoon in raccoons) raccoon.Require<Animator>().SetBool("IsRun", true);
        cracker = new Node("firecracker");
        cracker.Show(Sprite.Load(RockySlope.Props, "firecracker"));
        // Hung on the first raccoon's hand, the cracker follows the running animation.
        raccoons[0].Require<Skeleton>().Attach(cracker, "hand_back");
    }

    /// <summary>
    /// The particles get a node of their own, so they outlive the cracker.
    /// </summary>
    private void Burst(ParticleEffect effect) => new Node("blast") { Position = cracker.Position }
        .Add(new ParticleSystem(effect) { SortingLayer = "Front" }).Play();
}
