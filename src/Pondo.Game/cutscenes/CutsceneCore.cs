/// <summary>The base of the cut-scenes whose family are plain animators, switched by "IsRun" and "IsTalk".</summary>
public class CutsceneCore : Component
{
    /// <summary>
    /// These four are indexes into the family array, so they must keep to its order.
    /// </summary>
    public const int Pondo = 0;
    public const int Tobbo = 1;
    public const int Mama = 2;
    public const int Papa = 3;

    /// <summary>Pondo, Tobbo, Mama and Papa, in that order.</summary>
    public required Animator[] family { get; init; }

    public Animator pondoAnim => family[Pondo];

    public Animator tobboAnim => family[Tobbo];

    public Animator mamaAnim => family[Mama];

    public Animator papaAnim => family[Papa];

    /// <summary>
    /// The members start 0.05 s apart: with four of them, the last starts after 0.15 s and the
    /// routine ends after 0.2 s.
    /// </summary>
    public Steps WalkAll() => SetWalkInTurn(true, 0.05f);

    /// <summary>
    /// The slower gap makes them halt raggedly: the fourth stops after 0.375 s, and the routine
    /// ends after 0.5 s.
    /// </summary>
    public Steps StopAll() => SetWalkInTurn(false, 0.125f);

    /// <summary>
    /// The flag stays as it is set, so each walk needs a matching stop.
    /// </summary>
    public void SetWalk(int familyId, bool isWalk) => family[familyId].SetBool("IsRun", isWalk);

    public void PondoWalk() => SetWalk(Pondo, true);

    public void TobboWalk() => SetWalk(Tobbo, true);

    public void MamaWalk() => SetWalk(Mama, true);

    public void PapaWalk() => SetWalk(Papa, true);

    public void PondoStopWalk() => SetWalk(Pondo, false);

    public void TobboStopWalk() => SetWalk(Tobbo, false);

    public void MamaStopWalk() => SetWalk(Mama, false);

    public void PapaStopWalk() => SetWalk(Papa, false);

    public void SetTalk(int familyId, bool isTalk) => family[familyId].SetBool("IsTalk", isTalk);

    public void SetTalkPondo(bool isTalk) => SetTalk(Pondo, isTalk);

    public void SetTalkTobbo(bool isTalk) => SetTalk(Tobbo, isTalk);

    public void SetTalkMama(bool isTalk) => SetTalk(Mama, isTalk);

    public void SetTalkPapa(bool isTalk) => SetTalk(Papa, isTalk);

    /// <summary>
    /// The name must be that of a trigger in this member's own animator.
    /// </summary>
    public void SomeAnimation(int familyId, string nameAnim) => family[familyId].SetTrigger(nameAnim);

    /// <summary>
    /// As an iterator it changes nothing until a routine runs it. It also waits out the gap after
    /// the last member, so a caller that waits for it resumes one gap later.
    /// </summary>
    private Steps SetWalkInTurn(bool isWalk, float gap)
    {
        for (var familyId = 0; familyId < family.Length; familyId++)
        {
            SetWalk(familyId, isWalk);
            yield return Wait.Seconds(gap);
        }
    }
}
