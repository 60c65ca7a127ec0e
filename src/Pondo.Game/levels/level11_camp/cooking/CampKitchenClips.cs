/// <summary>How the kitchen's things move. Those that are emptied raise <see cref="Flows"/> as they tip over.</summary>
internal static class CampKitchenClips
{
    /// <summary>
    /// Raised at 0.5 seconds by the tipping clips and by the ladle's, so one listener can serve
    /// them all.
    /// </summary>
    public const string Flows = "Flows";

    public static readonly Clip Flames = Clip.Loop("burn", 1.2)
        .Squash("flame-middle", 1, 1.14, 0.94, 1.08, 0.9).Turn("flame-middle", -4, 4).Times(2)
        .Squash("flame-left", 1.15, 0.9, 1.05, 0.85).Turn("flame-left", 6, -5, 2)
        .Squash("flame-right", 0.88, 1.16, 0.95).Turn("flame-right", -5, 6).Times(2);

    /// <summary>
    /// Slides in from 90 by 0.35, holds still until 0.8 and then moves off to 120, fading out from
    /// 0.9. Clip.Self stands where the other clips name a part.
    /// </summary>
    public static readonly Clip Strike = Clip.Once("strike", 1.3)
        .Shift(Clip.Self, (0, 90), (0.35, 0), (0.8, 0), (1.3, 120))
        .Turn(Clip.Self, (0, -25), (0.35, 0), (0.8, 6), (1.3, -20))
        .Fade(Clip.Self, (0, 1), (0.9, 1), (1.3, 0));

    /// <summary>
    /// The bubbles share the same keys: each grows for 0.9 seconds, bursts within 0.1 and stays
    /// away until 1.4. The phases of 0.4 and 0.7 keep them from bursting together.
    /// </summary>
    public static readonly Clip Boiling = Clip.Loop("boil", 1.4)
        .Scale("bubble-1", (0, 0), (0.9, 1), (1, 0), (1.4, 0))
        .Scale("bubble-2", (0, 0), (0.9, 1), (1, 0), (1.4, 0)).Phase(0.4)
        .Scale("bubble-3", (0, 0), (0.9, 1), (1, 0), (1.4, 0)).Phase(0.7);

    /// <summary>
    /// Each layer moves a part of its own: the soup, the mash or the pot's body. The pot can
    /// therefore swing while the water rises or the colour changes, and none of them cuts another
    /// short. Only the swing has a follow-up, back to the gentle hanging.
    /// </summary>
    public static readonly AnimatorController Cauldron = new AnimatorController(
            Clip.Pose("empty").Scale("soup", 0),
            Clip.Once("water_cauldron", 2).Scale("soup", (0, 0), (0.6, 0), (1.7, 1)))
        .Layer(new AnimatorController(
            Clip.Pose("clear").Scale("mash", 0),
            Clip.Once("change_color", 2).Scale("mash", (0, 0), (0.7, 0), (1.8, 1))))
        .Layer(new AnimatorController(
            Clip.Loop("hang", 3).Turn("cauldron-body", -1, 1),
            Clip.Once("swing", 2).Turn("cauldron-body", 0, 12, -9, 6, -3, -1)).After("swing", "hang"));

    /// <summary>
    /// The five angles fall at 0.5, 0.8, 1.1, 1.4 and 1.7 seconds. The sack thus rocks between
    /// about 120 and 138 degrees, and is done before it starts to shrink at 1.8.
    /// </summary>
    public static readonly AnimatorController Sack = new(
        Beckoning("porridge"),
        Tipping("porridge", "porridge", 125, 138, 120, 138, 122));

    /// <summary>
    /// There are two drawings of the ladle. At 0.5 seconds the clean one is hidden and the dipped
    /// one shown, at the moment Flows is raised. The stirring ends at a shift of -30 and a turn of
    /// 14, which are the first values of "simmer", so the change without a fade shows no jump.
    /// </summary>
    public static readonly AnimatorController Ladle = new AnimatorController(
            Beckoning("ladle"),
            Clip.Once("ladle_animation", 2)
                .Lift("ladle-body", (0, 0), (0.3, 200), (0.5, 140))
                .Shift("ladle-body", (0, 0), (0.3, 20))
                .Turn("ladle-body", (0, 0), (0.3, 10))
                .Visible("ladle-body", (0, true), (0.5, false))
                .Visible("ladle-dipped", (0, false), (0.5, true))
                .Shift("ladle-dipped", (0.5, 0), (0.7, -55), (1, 55), (1.3, -55), (1.6, 55), (2, -30))
                .Turn("ladle-dipped", (0.5, 0), (0.7, 24), (1, -6), (1.3, 24), (1.6, -6), (2, 14))
                .Event(0.5, Flows),
            Clip.Loop("simmer", 2.4).Hide("ladle-body").Visible("ladle-dipped", (0, true))
                .Shift("ladle-dipped", -30, 40).Turn("ladle-dipped", 14, -4))
        .After("ladle_animation", "simmer", fade: 0);

    /// <summary>
    /// The cap is off and faded by 0.35, before the stream appears at 0.5 together with Flows. The
    /// stream goes at 1.7, with the last of the five angles, before the bottle shrinks. The drawing
    /// must have parts named after the thing, with the endings "-body", "-cap" and "-stream".
    /// </summary>
    public static AnimatorController Bottle(string thing) => new(
        Beckoning(thing),
        Tipping("bottle", thing, 118, 120, 123, 121, 118)
            .Lift($"{thing}-cap", (0, 0), (0.35, 110)).Fade($"{thing}-cap", (0, 1), (0.15, 1), (0.35, 0))
            .Visible($"{thing}-stream", (0, false), (0.5, true), (1.7, false))
            .ScaleY($"{thing}-stream", (0.5, 0.1), (0.65, 1))
            .ScaleX($"{thing}-stream", (0.5, 1), (0.8, 1.15), (1, 0.9), (1.2, 1.15), (1.5, 0.9), (1.7, 0.2)));

    /// <summary>
    /// The jolts add to the lift that Tipping gives the same body. They begin and end with zeros,
    /// so the rise and the exit are left alone and the shaking falls in between.
    /// </summary>
    public static AnimatorController Shaker(string thing) => new(
        Beckoning(thing),
        Tipping("shake", thing, 128, 145, 122, 145, 125).Plus(
            Clip.Once("jolts", 2.2).Lift($"{thing}-body", 0, 0, 0, 26, -8, 26, -8, 26, -8, 26, 0, 0, 0)));

    /// <summary>
    /// The clip has the same name for each thing, so a caller can play "offered" without knowing
    /// which one it holds.
    /// </summary>
    private static Clip Beckoning(string thing) => Clip.Loop("offered", 1.8).Turn($"{thing}-body", -5, 5);

    /// <summary>Rises to the right of the pot, tips through five angles with its mouth over it, and is gone.</summary>
    private static Clip Tipping(string name, string thing, params double[] angles) => Clip.Once(name, 2.2)
        .Lift($"{thing}-body", (0, 0), (0.4, 222))
        .Shift($"{thing}-body", (0, 0), (0.4, 104))
        .Turn($"{thing}-body", [(0, 0), .. angles.Select((angle, i) => (Key)(0.5 + 0.3 * i, angle)), (2.1, 20)])
        .Scale($"{thing}-body", (0, 1), (1.8, 1), (2.1, 0))
        .Event(0.5, Flows);
}
