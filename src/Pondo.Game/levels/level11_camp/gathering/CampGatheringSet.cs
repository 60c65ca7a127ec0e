/// <summary>Sets up the stones, the wood and their counter.</summary>
internal static class CampGatheringSet
{
    /// <summary>
    /// Builds the task and its counter but starts nothing: the engines wait until
    /// FindWoodAndStone.Execute, and Scatter brings the things into view.
    /// </summary>
    public static void Build(Stage stage, Layout hearth, CampStaff staff)
    {
        var counter = stage.Canvas().Place(CampScene.Folder + "counter.svg");
        var task = stage.Add(new FindWoodAndStone
        {
            PanelController = counter["counter"].Add(new PanelController
            {
                CountStone = Count(counter["stones-left"]),
                CountWood = Count(counter["wood-left"]),
            }),
            FindStonesController = Engine("stone", "thud"),
            FindTreesController = Engine("wood", "IMPACT_Wood_Stic"),
            Finger = staff.Finger,
        });
        // Raised once both counters stand at zero.
        task.OnComplete += () =>
        {
            staff.Finger.Stop();
            staff.Family.AllPlay(CampActs.Hooray);
            AudioController.PlaySound("sparkle");
            SendLodgersAway(hearth);
        };

        // Makes one engine for each kind, so stones and wood are counted apart though they share a
        // pit. Nodes are chosen by a case-sensitive name prefix, and each chosen node becomes
        // moveable as the list is filled.
        FindObjectEngine Engine(string kind, string sound)
        {
            var engine = stage.Add(new FirePitEngine
            {
                Pit = hearth.Marker("pit"),
                NeedFindObjects =
                [
                    .. Things(hearth).Where(thing => thing.Name.StartsWith(kind, StringComparison.Ordinal))
                        .Select(thing => CampScene.WithPlace(thing.Add(new BaseMoveableObject()), hearth)),
                ],
            });
            // Subscribed at build time, before FindWoodAndStone adds its counting handlers, so the
            // last thing gets its cheer first and the closing hooray follows.
            engine.OnTargetCompleteEvent += thing =>
            {
                AudioController.PlaySound(sound, volume_override: 0.7f);
                staff.Sparkle(engine.GetNeedPositionByMoveableObject(thing).Position);
                staff.Family.Cheer();
            };
            return engine;
        }
    }

    /// <summary>The stones and the wood pop out of the grass where the backpacks stood.</summary>
    public static void Scatter(Layout hearth)
    {
        // Both groups are switched on before their things start to grow.
        hearth["far-side"].Active = hearth["near-side"].Active = true;
        foreach (var thing in Things(hearth))
        {
            var size = thing.LocalScale;
            thing.LocalScale = size * 0.2f;
            // Each thing runs this when it has grown, so the lodgers appear with the first to
            // finish and the repeats change nothing.
            thing.ScaleTo(size, 0.45f).Eased(Ease.OutBack).OnComplete(() => hearth["lodgers"].Active = true);
        }
    }

    /// <summary>
    /// Lists the far side first, then the near side.
    /// </summary>
    private static IEnumerable<Node> Things(Layout hearth) =>
        hearth["far-side"].Children.Concat(hearth["near-side"].Children);

    /// <summary>
    /// Starts empty; PanelController.Show writes the first number.
    /// </summary>
    private static Label Count(Node place)
    {
        var label = place.AsLabel("", 84);
        label.Bold = true;
        return label;
    }

    /// <summary>
    /// The frog is off in about a second, while the snail takes a minute for one unit and the
    /// ladybird 12 seconds for 0.6. JumpTo wants a destination, hence the added position; MoveBy
    /// takes the offset itself.
    /// </summary>
    private static void SendLodgersAway(Layout hearth)
    {
        hearth["frog"].JumpTo(hearth["frog"].Position + new Vector3(1.8f, 0, 0), 0.5f, 2, 1.1f).Linear();
        hearth["snail"].MoveBy(new(1, 0, 0), 60).Linear();
        hearth["ladybird"].MoveBy(new(0.6f, 0, 0), 12).Linear();
    }
}
