/*
 * Watches the current layer's percentage each frame and rewards any growth through Encourage. When
 * no brush is painting, it counts down and then shows a looping finger that follows the scribble.
 * Painting stops the finger and refills the patience, so the first hint comes after 2 seconds and
 * later ones after 5.
 */
using JOV;

/// <summary>Answers the painting with glitter and chimes, and shows how it is done when it stalls.</summary>
internal sealed class FlagCoach(NinthGameController level, BrushHand hand, Vector3[] scribble) : Component
{
    private const float FirstPatience = 2, Patience = 5, PercentPerChime = 12;

    private static readonly ParticleEffect Glitter = ParticleEffect.Sparkles with { Size = (0.2f, 0.4f), Speed = (1, 3) };

    private FingerTutorial hint = null!;
    private ParticleSystem glitter = null!;
    private float untilHint = FirstPatience, percent;

    protected override void OnCreate()
    {
        glitter = new Node("glitter", Node).Add(new ParticleSystem(Glitter) { SortingLayer = SortingLayers.Front });
        // A new layer counts from its own start; with the old value kept, it would earn nothing
        // until it had passed the previous layer.
        level.LayerShown += _ => percent = 0;
        hand.BrushTaken += () => AudioController.PlaySound("pop");
    }

    protected override void OnStart()
    {
        FingerManager.Init();
        hint = new(new DragNDrop(scribble, 3, PathType.CatmullRom).SetLoops(-1));
    }

    protected override void OnUpdate()
    {
        if (level.Layer is not { } layer) return;
        float now = layer.GetPercent();
        if (now > percent) Encourage(now);
        if (hand.Brush is not null)
        {
            untilHint = Patience;
            if (hint.IsPlaying) hint.Stop();
        }
        else if (!hint.IsPlaying && (untilHint -= Clock.DeltaTime) <= 0)
        {
            hint.Play();
        }
    }

    private void Encourage(float now)
    {
        glitter.Node.Position = Pointer.WorldPosition with { Z = 0 };
        // Glitter comes when a whole percent is crossed, not with every small gain.
        if ((int)now > (int)percent) glitter.Emit(2);
        // Going from 11.8 to 12.1 percent moves the quotient from 0 to 1 and chimes; from 12.1 to
        // 13 it stays at 1.
        if ((int)(now / PercentPerChime) > (int)(percent / PercentPerChime)) AudioController.PlaySound("sparkle");
        percent = now;
    }
}
