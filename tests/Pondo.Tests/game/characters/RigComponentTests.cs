/*
 * Puts small rig components on one puppet and checks their effect on its slots, sorting order and
 * animation, including what happens when the puppet is hidden and shown again.
 */
namespace Pondo.Tests;

public sealed class RigComponentTests : EngineTest
{
    [Fact]
    public void A_rig_loses_its_shadow_takes_its_attachments_and_replays_its_state_when_shown_again()
    {
        var mama = Cast.Mama();
        mama.Add(new DisableShadow());
        mama.Add(new SlotActivator(new("backpack", null), new("backpack_2", null)));
        mama.Add(new SelectePlayAnimation { animationName = "HandWave" });
        Advance(0.6f);
        var animator = mama.Require<Animator>();
        Assert.Equal("HandWave", animator.State);
        // Well into the clip by now, so that a restart can be told from a clip that merely went
        // on.
        Assert.True(animator.Playback!.Time > 0.3f);
        Assert.Equal((false, false, false), (mama["Shadow"].Active, mama["backpack"].Active, mama["backpack_2"].Active));

        mama.Active = false;
        Tick();
        mama.Active = true;
        Tick();
        Assert.Equal("HandWave", animator.State);
        // A time near zero proves that showing the rig starts the clip afresh.
        Assert.InRange(animator.Playback!.Time, 0, 0.05f);
        mama.Add(new SkeletonSortingOrder()).ChangeOrder(7);
        Assert.Equal(7, mama.Require<SortingGroup>().SortingOrder);
    }
}
