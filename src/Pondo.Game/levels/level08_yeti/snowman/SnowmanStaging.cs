/*
 * Adds sound, particles and the children's animations to the feeding without deciding any of its
 * rules. OnStart prepares the particles and subscribes React to the snowman's Taking event; React
 * then schedules Gulp for food or SpitOut for rubbish. OnUpdate watches for the win and cheers
 * once. All reactions pass through Children, which later returns the two children to idling
 * through Calm.
 */
namespace MG8.Snowman;

/// <summary>All that happens round the rules: the gulp, the spitting, the children's joy and the cheer at the end.</summary>
internal sealed class SnowmanStaging : Component
{
    private ParticleSystem hearts = null!, confetti = null!;
    private bool hasCheered;

    public required SnowManController Snowman { get; init; }

    /// <summary>Pondo, Papa, Mama and Tobbo.</summary>
    public required Node[] Family { get; init; }

    private Node Mouth => Snowman.Node["lips"];

    protected override void OnStart()
    {
        hearts = new Node("Hearts", Mouth).Add(new ParticleSystem(ParticleEffect.Sparkles with
        {
            Sprites = [Sprite.Load("scenery/things.svg", "heart"), Sprite.Load("scenery/things.svg", "sparkle")],
            Colors = [Color.White],
            Size = (0.3f, 0.6f),
            Speed = (3, 6),
            Spin = default,
        }) { SortingLayer = SortingLayers.Front });
        confetti = new Node("Confetti", Camera.Main!.Node) { LocalPosition = new(0, 5.5f, 10) }
            .Add(new ParticleSystem(ParticleEffect.Confetti with { Area = new(16, 0), Direction = -90 })
            {
                SortingLayer = SortingLayers.Front,
            });
        Snowman.Taking += React;
    }

    protected override void OnUpdate()
    {
        // The win is polled each frame, so the flag keeps the fanfare and confetti from starting
        // again on the next one.
        if (hasCheered || !Snowman.HasWon) return;
        hasCheered = true;
        AudioController.PlaySound("fanfare");
        confetti.Play();
        Children("joy", 3);
    }

    private void React(Eat thing)
    {
        if (thing.IsFood)
        {
            After(1.5f, Gulp);
        }
        else
        {
            // Picture and size are read now, so the spitting 3.5 seconds later does not need the
            // eaten node.
            var picture = thing.Node.Require<SpriteRenderer>().Sprite!;
            var size = thing.Node.LocalScale;
            After(3.5f, () => SpitOut(picture, size));
        }
    }

    private void Gulp()
    {
        AudioController.PlaySound("gulp");
        AudioController.PlaySound("sparkle");
        hearts.Play();
        Children("joy", 1.6f);
    }

    private void SpitOut(Sprite picture, Vector3 size)
    {
        // A win during the delay drops the spitting, so its laugh cannot replace the joy of the
        // cheer.
        if (Snowman.HasWon) return;
        AudioController.PlaySound("spit");
        Node junk = new("Spat") { Position = Mouth.Position, LocalScale = size };
        junk.Show(picture).SortingLayer = SortingLayers.Front;
        junk.RotateBy(-600, 0.9f).Linear();
        // Jump and spin both last 0.9 seconds, and the node is destroyed when the jump ends.
        junk.JumpTo(junk.Position + new Vector3(3.5f, -1.5f, 0), 2.5f, 1, 0.9f).Linear().OnComplete(junk.Destroy);
        Children("laugh", 1.8f);
    }

    private void Children(string state, float seconds)
    {
        foreach (var child in new[] { Family[0], Family[3] }) child.Require<Animator>().Blend(state, 0.2f);
        // Without this, an earlier reaction would cut a new one short. Joy for 1.6 seconds
        // followed after 1 second by a laugh of 1.8 now calms at 2.8, not at 1.6.
        Cancel(Calm);
        After(seconds, Calm);
    }

    private void Calm()
    {
        // Once the daughter walks, something else is moving her, so both children are left alone.
        if (Family[0].Require<Animator>().State == "walk") return;
        foreach (var child in new[] { Family[0], Family[3] }) child.Require<Animator>().Blend("Idle3", 0.2f);
    }
}
