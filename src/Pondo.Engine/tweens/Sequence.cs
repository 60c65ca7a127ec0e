namespace Pondo.Engine;

/// <summary>
/// Tweens and calls laid out in time and played as one. Set a tween's delay and loops before adding it. The sequence
/// belongs to the scene of its first tween's node; a tween whose own owner dies drops out of it.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> items = [];
    private float lastStart;
    private float position;

    public Sequence() : base(0, null) => Linear();

    /// <summary>Plays a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastStart = Duration, tween);

    /// <summary>Plays a tween together with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence AppendInterval(float seconds) => Append(Timer(seconds));

    public Sequence AppendCallback(Action callback) => Append(Timer(0, callback));

    public Sequence Insert(float second, Tween tween)
    {
        tween.Enter(this);
        if (tween.Owner is Scene && !tween.HasChosenOwner) tween.OwnedBy(SceneGraph.Persistent);
        if (tween.Owner is Node node && !HasChosenOwner) OwnedBy(node.Scene);

        var start = second + tween.Delay;
        items.Insert(items.FindLastIndex(item => item.Start <= start) + 1, (start, tween));
        Duration = MathF.Max(Duration, start + (float)tween.TotalDuration);
        return this;
    }

    internal override bool Drives(object target) => items.Exists(item => item.Tween.Drives(target));

    private protected override void Wrap()
    {
        for (var i = items.Count - 1; i >= 0; i--) items[i].Tween.Retract();
        position = 0;
    }

    private protected override void Apply(float share, bool quietly)
    {
        var time = share * Duration;
        var backwards = quietly || time < position;
        position = time;
        if (backwards)
        {
            for (var i = items.Count - 1; i >= 0; i--)
            {
                var (start, tween) = items[i];
                if (time < start) tween.Retract();
                else tween.SeekBack(time - start);
            }

            return;
        }

        // A callback may rewind the sequence, which moves its position.
        for (var i = 0; i < items.Count && position == time && items[i].Start <= time + GameTime.Slack; i++)
        {
            items[i].Tween.Seek(share >= 1 ? double.PositiveInfinity : time - items[i].Start);
        }
    }
}
