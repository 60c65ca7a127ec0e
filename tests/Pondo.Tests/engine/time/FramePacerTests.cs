/*
 * Checks that FramePacer turns display times into sixty game frames a second and drops the backlog
 * of a stall.
 */
namespace Pondo.Tests;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(144)]
    [InlineData(60)]
    [InlineData(25)]
    public void The_game_gets_sixty_frames_a_second_at_any_display_rate(int rate)
    {
        FramePacer pacer = new();
        // Ten seconds make 600 frames, with one more allowed for the poll at time zero.
        var frames = Enumerable.Range(0, 10 * rate + 1)
            .Sum(i => pacer.TakeDueFrames(TimeSpan.FromSeconds((double)i / rate)));
        Assert.InRange(frames, 600, 601);
    }

    [Fact]
    public void A_stall_is_given_up_and_the_host_sleeps_again()
    {
        FramePacer pacer = new();
        pacer.TakeDueFrames(TimeSpan.Zero);
        var later = TimeSpan.FromSeconds(5);
        Assert.Equal(FramePacer.MostFramesAtOnce, pacer.TakeDueFrames(later));
        // Five seconds are 300 frames; those beyond the limit are dropped, not owed to the next
        // call.
        Assert.Equal(0, pacer.TakeDueFrames(later));
        Assert.InRange(pacer.TimeToNextFrame(later).TotalMilliseconds, 16, 17);
    }
}
