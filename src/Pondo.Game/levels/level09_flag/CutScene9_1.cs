/*
 * Plays the family's arrival as timed routines. Init notes where the flag is and starts Tell,
 * which walks everyone in, starts DaughterFindsFlag and SonFollows beside itself, and then speaks
 * the closing dialogue before going on to the next scene. Each line goes through Line, which
 * raises Saying so that the scene can stage its own effects to the words.
 */
using JOV;

/// <summary>Before level 9: the family reaches the top, and finds a flag without a picture.</summary>
public sealed class CutScene9_1 : BaseCutScene
{
    /// <summary>A line of the dialogue begins.</summary>
    public event Action<string>? Saying;

    /// <summary>The object that carries the family.</summary>
    public new required Node personages { get; init; }

    public required Node flagTransform { get; init; }

    public Vector3 flagPosition { get; private set; }

    private Vector3 BesideFlag => flagPosition - new Vector3(0.5f, 0.5f, 0);

    protected override void Init()
    {
        Skip.To(nextScene);
        // This comes before Tell starts, because the children's runs are aimed from this position.
        flagPosition = flagTransform.Position;
        StartRoutine(Tell());
    }

    private static Wait Run(PersonageController child, Vector3 to, float seconds)
    {
        // The run animation is not ended here; the caller sets the next one after the wait.
        child.PlayAnimation(BaseAnimation.RUN);
        return Wait.For(child.MoveTo(seconds, to));
    }

    private Steps Tell()
    {
        // The base class's personages are the single members, while the property of the same name
        // here is the node that carries them.
        foreach (var member in base.personages) member.PlayAnimation(BaseAnimation.WALK, isDelay: true);
        personages.Position = new(-4, -2, personages.Position.Z);
        yield return Wait.For(personages.MoveTo(Vector3.Zero, 3).Linear());

        foreach (var member in base.personages) member.PlayAnimation(BaseAnimation.IDLE);
        father.PlayAnimation(BaseAnimation.IDLE_TALK);
        After(3, () => father.PlayAnimation(BaseAnimation.IDLE));
        StartRoutine(DaughterFindsFlag());
        StartRoutine(SonFollows());
        // This covers both side routines. The son needs 12.5 seconds, and the daughter 8.5 plus
        // her line, which leaves 6.5 for that line before Papa speaks.
        yield return Wait.Seconds(15);

        yield return Line(father, "vq-32");
        yield return Line(daughter, "qo-54");
        yield return Line(mother, "xw-14");
        yield return Line(daughter, "qo-44");
        Story.GoOn(nextScene);
    }

    private Steps DaughterFindsFlag()
    {
        yield return Wait.Seconds(3);
        yield return Run(daughter, BesideFlag, 2);
        daughter.PlayAnimation(BaseAnimation.IDLE);
        yield return Wait.Seconds(1.5f);
        yield return Line(daughter, "qo-53");
        yield return Run(daughter, flagPosition + new Vector3(2, -3, 0), 2);
        daughter.Rotate();
        daughter.PlayAnimation(BaseAnimation.IDLE);
    }

    private Steps SonFollows()
    {
        // Both children run to the same spot, so the son waits until the daughter has had time to
        // say her line there, which starts at 6.5 seconds.
        yield return Wait.Seconds(10);
        yield return Run(son, BesideFlag, 2.5f);
        son.PlayAnimation(BaseAnimation.IDLE);
    }

    /// <summary>
    /// The speech starts before Saying is raised, so listeners act on a line that is already under
    /// way.
    /// </summary>
    private Wait Line(PersonageController member, string key)
    {
        var line = member.Talk(key);
        Saying?.Invoke(key);
        return Wait.For(line);
    }
}
