/*
 * Looks up the bones and attachments of a clip's tracks once, in the constructor, so that playing
 * needs no search by name. Channels that can be summed go to one list, attachments and visibility
 * to the other. Layer.Sample then calls Blend for each playback it mixes, but Switch only for the
 * current one. Both write to the bones and slots and keep nothing here.
 */
namespace Pondo.Engine;

/// <summary>A clip whose names have been looked up under one node.</summary>
internal sealed class BoundClip
{
    /// <summary>
    /// Cover is 1 for the first track on a bone's channel, else 0: two angle tracks at weight 0.5
    /// hide half of what lies below, not all.
    /// </summary>
    private readonly (Track Track, Bone Bone, float Cover)[] blended;
    private readonly (Track Track, Bone Bone, int?[] Attachments)[] switched;

    public BoundClip(Clip clip, Poser poser)
    {
        List<(Track Track, Bone Bone, float)> blended = [];
        List<(Track, Bone, int?[])> switched = [];
        foreach (var track in clip.Tracks)
        {
            if (poser.Find(track.Bone) is not { } node)
            {
                if (!poser.IsRig) Complain(clip, poser, track.Bone);
                continue;
            }

            var bone = poser.BoneOf(node);
            if (track.Channel < Channel.Attachment)
            {
                // Summed tracks hide the layers below only once.
                var isFirst = !blended.Exists(other => other.Bone == bone && other.Track.Channel == track.Channel);
                blended.Add((track.Stops.Length > 0 ? Placed(track, node) : track, bone, isFirst ? 1 : 0));
                continue;
            }

            if (track.Channel == Channel.Attachment) poser.Drive(bone.Slot);
            switched.Add((track, bone, [.. track.Names.Select(name => bone.Slot.Find(name))]));
        }

        (this.blended, this.switched) = ([.. blended], [.. switched]);

        Track Placed(Track track, Node node)
        {
            var axis = track.Channel - Channel.PlaceX;
            var keys = track.Keys.Zip(track.Stops, (key, stop) => key with { Value = Local(stop, node)[axis] });
            // The copy still carries the curve of the old keys, so it must be baked again.
            return (track with { Keys = [.. keys] }).Baked();
        }

        Vector3 Local(Waypoint stop, Node node)
        {
            var place = stop.Name is null ? stop.Node : poser.Find(stop.Name);
            if (place is null && stop.Name is not null) Complain(clip, poser, stop.Name);
            // A name that isn't found falls back to the node's own position at binding; a bare
            // point gets a depth of 0.
            var world = place?.Position ?? (stop.Name is null ? new(stop.Point, 0) : node.Position);
            return node.Parent?.ToLocal(world) ?? world;
        }
    }

    public bool IsEmpty => blended.Length + switched.Length == 0;

    public void Blend(float progress, float weight)
    {
        foreach (var (track, bone, cover) in blended)
        {
            bone.Add(track.Channel, track.Sample(progress) * weight, cover * weight);
        }
    }

    public void Switch(float progress)
    {
        foreach (var (track, bone, attachments) in switched)
        {
            // Stepped tracks return a key's exact value, so the cast yields a whole index, or -1
            // before the first key.
            var value = (int)track.Sample(progress);
            if (value == Track.Unset) continue;
            if (track.Channel == Channel.Visible) bone.KeyVisible(value == 1);
            else if (!bone.Slot.HasAttachments) bone.KeyVisible(attachments[value] != Slot.Empty);
            else if (attachments[value] is { } attachment) bone.Slot.Key(attachment);
        }
    }

    private static void Complain(Clip clip, Poser poser, string name) =>
        Log.Error($"The clip \"{clip.Name}\" names \"{name}\", which \"{poser.Node.Name}\" does not have.");
}
