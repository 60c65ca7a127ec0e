/*
 * Gives three JOV.Timeline audio types a second name here, as empty subclasses marked obsolete to
 * redirect their users.
 */
namespace JOVObsolete;

[Obsolete("Use JOV.Timeline.AudioPlayClip.")]
public sealed class AudioPlayClip : JOV.Timeline.AudioPlayClip;

[Obsolete("Use JOV.Timeline.AudioPlayName.")]
public sealed class AudioPlayName : JOV.Timeline.AudioPlayName;

[Obsolete("Use JOV.Timeline.AudioPlayTrack.")]
public sealed class AudioPlayTrack : JOV.Timeline.AudioPlayTrack;
