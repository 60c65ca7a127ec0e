/*
 * Puts the watchers on the terrace and keeps them in step with the level. Each late update copies
 * the talking flags to Pondo and Lorra and turns the telescope by the camera's movement. A find
 * calls Cheer, which blends in happy states and books Settle to bring back the idle ones.
 */
namespace Minigame6;

/// <summary>The family and Lorra on the terrace: they watch, swing the telescope and cheer each planet.</summary>
internal sealed class Stargazers(CameraMovement level, Layout terrace) : Component
{
    private const float Scale = 0.62f, CheerSeconds = 2.4f;

    private readonly Animator papa = Watching(Cast.Papa(terrace["papa"], Scale), terrace, SkyClips.Gaze);
    private readonly Animator mama = Watching(Cast.Mama(terrace["mama"], Scale), terrace, SkyClips.Gaze);
    private readonly Animator pondo = Watching(Cast.Pondo(terrace["pondo"], Scale), terrace, SkyClips.Peer);
    private readonly Animator tobbo = Watching(Cast.Tobbo(terrace["tobbo"], Scale), terrace, SkyClips.Gaze);
    private readonly Animator lorra = Cast.Lorra(terrace["lorra"], Scale).Require<Animator>();
    private readonly Node telescope = terrace["telescope"], wheel = terrace["wheel"];
    private float lastX;

    protected override void OnStart()
    {
        lorra.Node.SetParent(terrace.Root);
        lorra.Node.Position = terrace["lorra"].Position;
        lorra.Node.LocalYaw = tobbo.Node.LocalYaw = 180;
        // Starts from the camera's present place, so the first frame doesn't read as a sudden
        // swing.
        lastX = level.Node.Position.X;
        level.Found += Cheer;
    }

    protected override void OnLateUpdate()
    {
        pondo.SetBool("IsTalk", level.IsIntroducing);
        lorra.SetBool("IsTalk", level.IsGuideTalking);

        var x = level.Node.Position.X;
        // Leans against the movement: 0.1 to the right in one frame asks for -5 degrees, and from
        // 0.18 on the limit of 9 holds.
        var swing = Math.Clamp((lastX - x) * 50, -9, 9);
        // Closes a tenth of the gap each frame, so the telescope eases back to level once the
        // camera stops.
        telescope.LocalAngle = float.Lerp(telescope.LocalAngle, swing, 0.1f);
        wheel.LocalAngle = x * -60;
        lastX = x;
    }

    private static Animator Watching(Node member, Layout terrace, Clip idle)
    {
        member.SetParent(terrace.Root);
        var animator = member.Require<Animator>();
        // Puts the given clip in place of "Idle3", so blending to that name in Settle returns each
        // member to its own idle. The added state is the "point" that Cheer uses.
        animator.Controller = FamilyAnimator.Controller.State("Idle3", idle).State(SkyClips.Point);
        return animator;
    }

    private void Cheer(CameraMovement.Planet planet)
    {
        // Papa points when planetsDone is even and mama when it is odd, so the parents take turns
        // as the count rises.
        pondo.Blend("joy", 0.15f);
        tobbo.Blend("fun", 0.15f);
        (level.planetsDone % 2 == 0 ? papa : mama).Blend("point", 0.25f);
        // Drops a Settle still waiting from an earlier find, which would otherwise cut this cheer
        // short of its 2.4 s.
        Cancel(Settle);
        After(CheerSeconds, Settle);
    }

    private void Settle()
    {
        foreach (var member in new[] { papa, mama, pondo, tobbo }) member.Blend("Idle3", 0.4f);
    }
}
