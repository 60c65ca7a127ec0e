/// <summary>Sets up the backpacks and the list, and gives them their motion.</summary>
internal static class CampPackingSet
{
    /// <summary>
    /// Builds the list and the backpacks, joins their events to the family and the finger, and
    /// returns the list, whose OnComplete marks the end of packing.
    /// </summary>
    public static PanelInventar Build(Stage stage, Layout drawing, CampStaff staff)
    {
        var list = BuildList(drawing["list"], staff);
        var controller = stage.Add(new BackpackController
        {
            BackPacks = [.. drawing["backpacks"].Children.Select(BuildBackpack)],
            Finger = staff.Finger,
        });
        // The name passed is that of the backpack's node, which is also how the drawing finds it.
        controller.OnBackPackOpened += name =>
        {
            staff.Family.TurnToHearth();
            SpringOpen(drawing[name].Require<Backpack>());
        };
        staff.Finger.Idle += () => PointAtNextMove(controller, staff.Finger);
        list.OnComplete += () =>
        {
            staff.Finger.Stop();
            staff.Family.AllPlay(CampActs.Hooray);
            foreach (var backpack in controller.BackPacks) staff.Puff(backpack.Position);
            foreach (var slot in list.Node.Children) staff.Sparkle(slot.Position);
        };
        return list;
    }

    private static PanelInventar BuildList(Node board, CampStaff staff)
    {
        // Turns off the board's own renderer; the slots are child nodes with pictures of their
        // own.
        board.Require<SpriteRenderer>().Enabled = false;
        foreach (var slot in board.Children)
        {
            slot.Add(new Inventar { TypeOfTypeInventar = KindOf(slot), UseInIndicator = true });
            // Slots start at no size, so they are unseen until something scales them up.
            slot.LocalScale = Vector3.Zero;
        }

        var list = board.Add(new PanelInventar());
        list.Revealed += slot =>
        {
            // The board drops in with its first slot and stays put for the others.
            if (slot.Node == board.Children[0]) DropIn(board);
            Present(slot.Node);
        };
        list.Filled += slot =>
        {
            // The tick is found by the slot's name, so each slot needs a node named after it with
            // -tick at the end.
            slot.Node[$"{slot.Node.Name}-tick"].Active = true;
            Bounce(slot.Node, new(1.35f, 1.35f, 0), new(1, 1, 0));
            staff.Sparkle(slot.Position);
            AudioController.PlaySound("sparkle", volume_override: 0.6f);
            // No cheer when a slot is filled while the board is inactive.
            if (board.Active) staff.Family.Cheer();
        };
        return list;
    }

    /// <summary>
    /// Relies on the drawing's order: child 0 is the closed picture and child 1 the open one, whose
    /// children are the things. Within a thing, child 0 is the bubble and child 1 the picture.
    /// </summary>
    private static Backpack BuildBackpack(Node node)
    {
        var (closed, open) = (node.Children[0], node.Children[1]);
        List<Inventar> things = [];
        foreach (var thing in open.Children)
        {
            var (bubble, picture) = (thing.Children[0], thing.Children[1]);
            var item = thing.Tappable().Add(new Inventar { TypeOfTypeInventar = KindOf(thing) });
            item.OnClick += () => bubble.ScaleTo(0, 0.4f).Eased(Ease.InBack);
            picture.Sway(4, 0.9f);
            things.Add(item);
        }

        return node.Tappable().Add(new Backpack(open, closed) { Inventory = things });
    }

    /// <summary>
    /// The attribute must hold a member name in its exact case; a missing or unknown one makes
    /// Enum.Parse throw.
    /// </summary>
    private static PanelInventar.TypeInventar KindOf(Node node) =>
        Enum.Parse<PanelInventar.TypeInventar>(node.Attribute("data-kind")!);

    private static void DropIn(Node board)
    {
        // The resting height is read before the board is lifted by 2.2, so the fall ends where it
        // was drawn.
        var height = board.LocalPosition.Y;
        board.LocalPosition += new Vector3(0, 2.2f, 0);
        board.LocalMoveY(height, 0.5f).Eased(Ease.OutBack);
    }

    /// <summary>Holds a slot's thing out large while Mama names it.</summary>
    private static void Present(Node slot)
    {
        var picture = slot.Children[0];
        // Kept before the picture is shrunk to nothing, as both are needed for the way back. It
        // grows to 2.1 times its size while sinking 1.3, holds for 0.8 seconds and returns, 1.45
        // seconds in all.
        var (place, size) = (picture.LocalPosition, picture.LocalScale);
        picture.LocalScale = Vector3.Zero;
        new Sequence()
            .Append(picture.ScaleTo(size * 2.1f, 0.35f).Eased(Ease.OutBack))
            .Join(picture.LocalMoveY(place.Y - 1.3f, 0.35f))
            .AppendInterval(0.8f)
            .Append(picture.ScaleTo(size, 0.3f))
            .Join(picture.LocalMoveY(place.Y, 0.3f));
        AudioController.PlaySound("pop", volume_override: 0.5f);
    }

    private static void SpringOpen(Backpack backpack)
    {
        Bounce(backpack.Node, new(1.15f, 0.7f, 1), Vector3.One);
        AudioController.PlaySound("pop");
    }

    /// <summary>
    /// Takes the resting scale from the caller, because a node caught in mid-bounce has no
    /// dependable scale to read.
    /// </summary>
    private static void Bounce(Node node, Vector3 from, Vector3 rest)
    {
        // Ends a tween still running, which would otherwise pull against the new one.
        node.KillTweens();
        node.LocalScale = from;
        node.ScaleTo(rest, 0.35f).Eased(Ease.OutBack);
    }

    /// <summary>The controller's own hints end once a backpack is open; these carry on from there.</summary>
    private static void PointAtNextMove(BackpackController controller, CampFinger finger)
    {
        // With none open, the controller's ShowTips repeats on its own, so nothing is added here.
        if (controller.BackPacks.Find(backpack => backpack.IsOpen) is not { } open) return;
        // Points at a waiting thing in the open backpack first. Failing that, ShowTips picks
        // another unfinished backpack, provided the open one is complete.
        if (open.Inventory.Find(thing => thing.IsWaiting) is { } waiting) finger.Tap(waiting.Position);
        else controller.ShowTips();
    }
}
