/*
 * Plays each clip on a fresh rig and compares the arm's angle with a table, one quarter second at
 * a time; the rows derive from two shared clips, so a builder call must leave its source as it
 * was.
 */
namespace Pondo.Tests;

public sealed class ClipTests : RigTest
{
    /// <summary>
    /// A loop closes on its first key: 20 at 0 s, -20 at 0.5 s and 20 again at 1 s.
    /// </summary>
    private static readonly Clip Swing = Clip.Loop("c", 1).Turn("arm", 20, -20);
    private static readonly Clip Raise = Clip.Once("c", 1).Turn("arm", 0, 40).Linear();

    /// <summary>
    /// The first angle is read at 0.25 s, not at 0. In the InQuad row, 0.75 s is halfway between
    /// the keys, so the ease gives 0.5 * 0.5 = 0.25 and the angle 8 + 0.25 * 40 = 18.
    /// </summary>
    public static TheoryData<Clip, float[]> Motions => new()
    {
        { Swing, [0, -20, 0, 20, 0] },
        { Swing.Phase(0.25), [20, 0, -20, 0, 20] },
        { Swing.Times(2).Amplified(2), [-40, 40, -40, 40, -40] },
        { Swing.Plus(Clip.Pose("p").Turn("arm", 5)), [5, -15, 5, 25, 5] },
        { Swing.With(Clip.Pose("p").Turn("arm wing", 5)), [5, 5, 5, 5, 5] },
        { Raise, [10, 20, 30, 40, 40] },
        { Raise.Reversed().Lasting(2), [35, 30, 25, 20, 15] },
        { Clip.Loop("c", 1).Spin("arm", 360), [90, 180, 270, 0, 90] },
        { Clip.Once("c", 1).Turn("arm", (0.5, 8), (1, 48, Ease.InQuad)), [8, 8, 18, 48, 48] },
        { Clip.Once("c", 1).Turn("arm", 0, 30, 30), [15, 30, 30, 30, 30] },
    };

    [Theory]
    [MemberData(nameof(Motions))]
    public void GivesTheseAnglesEveryQuarterSecond(Clip clip, float[] angles)
    {
        var rig = NewRig();
        rig.Play(clip);
        foreach (var angle in angles)
        {
            Advance(0.25f);
            Assert.Equal(angle, rig["arm"].LocalAngle, 0.05f);
        }
    }

    [Fact]
    public void RefusesKeysOutOfOrderOrBeyondItsEnd()
    {
        Assert.Throws<ArgumentException>(() => Raise.Turn("arm", (0.5, 1), (0.2, 2)));
        // Raise lasts 1 s, so 1.5 lies past its end.
        Assert.Throws<ArgumentException>(() => Raise.Event(1.5, "late"));
    }
}
