/*
 * Turns the events of StringPaint into sound, sparkles, knots and gestures, and changes nothing on
 * the board itself. Threaded and WayFinished are raised in the middle of the board's own steps, so
 * the handlers rely on what it has already counted or cleared. The wish for a new string has no
 * event and is found by comparing with the last frame.
 */
using JOV;

namespace Minigame7;

/// <summary>Answers the child's work: a rising note and a knot for each hole, and a cheer for each way.</summary>
internal sealed class MendingCheer : Component
{
    private static readonly int[] Semitones = [0, 2, 4, 5, 7, 9, 12];

    private readonly ParticleSystem sparkles = SnowLine.Burst(ParticleEffect.Sparkles with { Burst = 10 });
    private float talkLeft;
    private bool wasChoosing;

    public required StringPaint Board { get; init; }
    public required SelectStringColor[] Strings { get; init; }
    public required Animator Pondo { get; init; }
    public required Animator Papa { get; init; }

    protected override void OnCreate()
    {
        Board.Spoke += seconds => talkLeft = seconds;
        Board.Threaded += Stitch;
        Board.WayFinished += Rejoice;
        Pondo.Controller = Papa.Controller = SnowshoeClips.Family;
    }

    protected override void OnUpdate()
    {
        talkLeft -= Clock.DeltaTime;
        Pondo.SetBool("IsTalk", talkLeft > 0);

        // Only the change from false to true counts, so the balls roll once for each choice.
        if (Board.IsNeedSelectString && !wasChoosing) OfferStrings();
        wasChoosing = Board.IsNeedSelectString;
    }

    private void OfferStrings()
    {
        foreach (var ball in Strings) ball.Roll();
    }

    private void Stitch(Vector3 hole)
    {
        // The board has already counted this hole, so the first gives 1 - 1 = 0 and plays
        // unchanged. The third gives 4 semitones, a pitch of about 1.26; from the seventh on it
        // stays at 12, twice the pitch.
        var note = Semitones[Math.Min(Board.currPointId, Semitones.Length) - 1];
        AudioControllerBase.Play("pop").Pitch(MathF.Pow(2, note / 12f)).AllowDuplicate(true).Start();
        sparkles.PlayAt(hole);
        Board.selectedString!.Roll();

        var knot = new Node("knot") { Position = hole, LocalScale = new(1.8f) };
        knot.Add(new SpriteRenderer(SnowLine.Gear("knot")) { Color = Board.lineString!.Color, SortingOrder = 60 });
        knot.ScaleTo(1, 0.35f).Eased(Ease.OutBack);
    }

    /// <summary>
    /// Runs before the board moves on to the next way, so IsMended and lineString still speak of
    /// the finished one; selectedString is already null.
    /// </summary>
    private void Rejoice()
    {
        AudioController.PlaySound("sparkle");
        foreach (var hole in Board.lineString!.Points) sparkles.PlayAt(hole);
        Pondo.Blend(Board.IsMended ? "joy" : "hooray", 0.15f);
        Papa.Blend(Board.IsMended ? "fun" : "hooray", 0.15f);
    }
}
