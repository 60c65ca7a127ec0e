/// <summary>The two ways in which a routine speaks a line and waits for it.</summary>
public static class Say
{
    /// <summary>Plays a line among the effects and waits for its seconds, or 0.1 s if it cannot play.</summary>
    public static Wait Line(string key) => Wait.Seconds(AudioController.PlaySound(key));

    /// <summary>Plays a line in the voice group and waits for its end, or one frame while that group is muted.</summary>
    /// <param name="key">The line's key in the script.</param>
    /// <param name="talk">Told when the mouth is to start and to stop.</param>
    public static Wait Phrase(string key, Action<bool>? talk = null) => Wait.For(AudioControllerBase.Play(key).StartPhrase(talk));
}
