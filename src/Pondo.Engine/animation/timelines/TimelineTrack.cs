namespace Pondo.Engine;

/// <summary>A row of a timeline. A custom track derives from it to pass its own settings on to its clips.</summary>
public class TimelineTrack
{
    private readonly List<TimelineClip> clips = [];

    public string Name { get; set; } = "";

    public IReadOnlyList<TimelineClip> Clips => clips;

    public TimelineTrack Add(TimelineClip clip)
    {
        clips.Add(clip);
        return this;
    }

    /// <summary>Runs when the track is added to a timeline.</summary>
    protected internal virtual void OnEnable() { }
}

/// <summary>An asset's place on a track. Without a duration it lasts as long as the asset.</summary>
public sealed class TimelineClip(TimelineAsset? asset, double start, double? duration = null)
{
    public TimelineAsset? Asset => asset;

    public double Start => start;

    public double Duration => duration ?? asset?.Duration ?? 0;

    public double End => Start + Duration;

    /// <summary>The seconds skipped at the start of the asset.</summary>
    public double ClipIn { get; init; }

    public double Speed { get; init; } = 1;

    /// <summary>The seconds over which its weight rises from 0.</summary>
    public double BlendIn { get; init; }

    /// <summary>The seconds over which its weight falls to 0.</summary>
    public double BlendOut { get; init; }

    public string DisplayName { get; set; } = "";

    internal float WeightAt(double time) => Mathx.Clamp01((float)Math.Min(
        BlendIn > 0 ? (time - Start) / BlendIn : 1,
        BlendOut > 0 ? (End - time) / BlendOut : 1));
}

/// <summary>What a timeline clip holds.</summary>
public abstract class TimelineAsset
{
    public const double DefaultDuration = 5;

    public virtual double Duration => DefaultDuration;

    public virtual ClipAbilities Abilities => ClipAbilities.None;

    /// <summary>Makes what acts for the asset in one playing of the timeline; with null nothing happens.</summary>
    public abstract TimelineBehaviour? CreateBehaviour(TimelinePlayer player);
}

/// <summary>Which settings of its clip an asset heeds.</summary>
[Flags]
public enum ClipAbilities
{
    None = 0,
    Looping = 1,
    ClipIn = 2,
    Speed = 4,
    Blending = 8,
}

/// <summary>What a clip does while the timeline plays.</summary>
public abstract class TimelineBehaviour
{
    /// <summary>The timeline has reached the clip, or is resumed inside it.</summary>
    public virtual void OnEnter() { }

    /// <summary>A frame inside the clip, with the seconds into the asset and the clip's blend weight.</summary>
    public virtual void OnFrame(double time, float weight) { }

    /// <summary>The timeline has passed the clip, or is paused or stopped inside it.</summary>
    public virtual void OnLeave() { }
}
