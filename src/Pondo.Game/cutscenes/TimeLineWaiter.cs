using static JOV.Localization.Languages;

/// <summary>Plays the timeline that was timed to the current language, and switches scene when it stops.</summary>
public sealed class TimeLineWaiter : Component
{
    private TimelinePlayer? chosen;

    public TimelinePlayer? RU { get; init; }

    /// <summary>Also for every language without a timeline of its own.</summary>
    public TimelinePlayer? EN { get; init; }

    public TimelinePlayer? AR { get; init; }

    public TimelinePlayer? DE { get; init; }

    public TimelinePlayer? PL { get; init; }

    public TimelinePlayer? SP { get; init; }

    public TimelinePlayer? PR { get; init; }

    public required Scenes NextScene { get; init; }

    protected override void OnCreate()
    {
        chosen = GetLanguage() switch
        {
            Language.Arabic => AR,
            Language.German => DE,
            Language.Polish => PL,
            Language.Portuguese => PR,
            Language.Russian => RU,
            Language.Spanish => SP,
            _ => EN,
        };
        foreach (var player in new[] { RU, EN, AR, DE, PL, SP, PR }) player?.PlaysWhenCreated = false;
    }

    protected override void OnStart()
    {
        chosen?.Stopped += GoOn;
        chosen?.Play();
    }

    protected override void OnDestroy() => chosen?.Stopped -= GoOn;

    private void GoOn() => Story.GoOn(NextScene);
}
