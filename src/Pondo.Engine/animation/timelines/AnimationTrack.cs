/*
 * Plays keyframe clips on a node as part of a timeline, through the node's Poser. The behaviours
 * of one track share its Layer, each starting a playback there on entry. On each frame the
 * behaviour moves the layer to the timeline's time, poses the node, then raises the clip's events.
 */
namespace Pondo.Engine;

/// <summary>
/// The keyframe clips of one node. Between and after them the last pose is held, unless the node has an animator to
/// give it back to.
/// </summary>
internal sealed class AnimationTrack(Node node) : TimelineTrack
{
    public Node Node => node;

    public Layer Layer { get; } = new();
}

internal sealed class AnimationAsset(AnimationTrack track, Clip clip) : TimelineAsset
{
    private const float FadeSeconds = 0.15f;

    public override double Duration => clip.Length;

    public override TimelineBehaviour CreateBehaviour(TimelinePlayer player) => new Behaviour(track, clip, player);

    private sealed class Behaviour(AnimationTrack track, Clip clip, TimelinePlayer player) : TimelineBehaviour
    {
        private readonly Poser poser = track.Node.GetOrAdd<Poser>();
        private Playback? playback;

        public override void OnEnter()
        {
            // A pause leaves the playback on the layer, so resuming carries on with it unless
            // another has replaced it.
            if (playback is { IsReplaced: false }) return;
            // Removing and adding again puts the layer last in the list, which the poser blends as
            // the topmost.
            poser.Layers.Remove(track.Layer);
            poser.Layers.Add(track.Layer);
            playback = track.Layer.Start(clip, clip.Loops, poser.IsRig ? FadeSeconds : 0);
        }

        public override void OnFrame(double time, float weight)
        {
            if (playback is not { IsReplaced: false }) return;
            // The step is a difference: with the playback at 1.2 and time at 1.5, it advances 0.3.
            track.Layer.Advance((float)time - playback.Time, 1);
            poser.Pose();
            playback.RaiseEvents(null);
        }

        public override void OnLeave()
        {
            // A clip that has since taken over the layer must not be cleared by the one it
            // replaced.
            if (!player.IsPaused && track.Layer.Current == playback && track.Node.Get<Animator>() is not null)
            {
                track.Layer.Clear();
            }
        }
    }
}
