/*
 * Takes one helper through both halves of the level. First a drag or tap component on the same
 * node asks IsCanMove, calls StartMoving and MovingDone, and so reports the placing to the
 * Blockage. When the whole line stands, the Blockage hands the first helper a stone, and each tap
 * passes it along nextEntity. The last helper throws it away and asks the Blockage for the next
 * one, so a single stone is on its way at a time.
 */
using JOV;

namespace Minigame2;

/// <summary>One helper of the chain. Its node is at the middle of the figure, where a finger holds it.</summary>
public sealed class Entity : Component, IMoveableControllHandler, IClickListener
{
    /// <summary>The width of a held stone, as a share of its width in the pile, so that it hides no face.</summary>
    private const float HeldSize = 0.72f;

    private const float HintAfter = 5, WindUp = 0.4f;

    private Component? control;
    private Node? stoneTran;
    private float time;

    public required Node stonePlace { get; init; }

    public required Animator animator { get; init; }

    public required Entity? nextEntity { get; init; }

    /// <summary>Marks its place, which is the marker's parent.</summary>
    public required Renderer positionRenderer { get; init; }

    /// <summary>Shown over its head while it waits to be tapped.</summary>
    public required Node Arrow { get; init; }

    public Blockage levelBlockage { get; set; } = null!;

    /// <summary>Whether a stone has settled in its hands.</summary>
    public bool stoneInHand { get; private set => Arrow.Active = field = value; }

    public bool IsPlaced { get; private set; }

    public Node[] GetPathPosition() => [positionRenderer.Node.Parent!];

    public float GetDuration() => 0.6f;

    public bool IsCanMove() => levelBlockage.LevelState == Blockage.State.MoveAll && !IsPlaced;

    public bool IsLocalMove() => false;

    public void StartMoving()
    {
        Log.Info("StartMoving");
        levelBlockage.HideFinger();
        animator.Node.Look().SortingLayer = "Front";
        animator.Play("jump");
        AudioController.PlaySound("boing");
    }

    public void MovingDone()
    {
        // Set before MoveOneDone, which reads it to decide whose start markers are still shown.
        IsPlaced = true;
        animator.Node.Look().SortingLayer = "Middle";
        // Must come before MoveOneDone: for the last helper placed, that call switches the
        // colliders of the whole chain on again for passing, and this line would undo it.
        Node.Require<Collider>().Enabled = false;
        levelBlockage.MoveOneDone();
        positionRenderer.Node.Destroy();
        control?.Destroy();
        Node.Require<ParticleSystem>().Play();
        AudioController.PlaySound("sparkle");
    }

    public void CallAllFamilyReadyGetStone()
    {
        Node.Require<Collider>().Enabled = true;
        nextEntity?.CallAllFamilyReadyGetStone();
    }

    public void GetFirstStone(Node stone)
    {
        animator.SetTrigger("pickup");
        PickUpStone(stone);
    }

    public void PickUpStone(Node stone)
    {
        animator.SetBool("StoneInHand", true);
        animator.ResetTrigger("drop");
        CalmDown();
        stoneTran = stone;
        After(0.12f, GetStone);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (levelBlockage.LevelState != Blockage.State.MoveStones || !stoneInHand) return;
        // Cleared first, so a second tap can't pass the same stone twice. It is set again only
        // when a stone has settled, about 0.62 s after a pick-up begins.
        stoneInHand = false;
        levelBlockage.HideFinger();
        Node.LocalScale = new(-1, 1, 1);
        if (nextEntity is null) ThrowAway(stoneTran!);
        else PassOn(nextEntity, stoneTran!);

        Cancel(RandomIdle);
        After(0.2f, EmptyHands);
        After(1.5f, () => Node.LocalScale = Vector3.One);
    }

    protected override void OnStart()
    {
        FingerManager.Init();
        // Either component finds this helper through IMoveableControllHandler on the shared node.
        control = PlayerAge.Is5plus ? Node.Add(new DragBySwipe()) : Node.Add(new DragByClick());
        After(Chance.Range(0f, 3f), () => animator.SetTrigger("StartDefIdle"));
    }

    protected override void OnUpdate()
    {
        if (!stoneInHand) return;
        time += Clock.DeltaTime;
        if (time <= HintAfter) return;
        time = 0;
        levelBlockage.ShowFinger(new DoubleTap(Node.Position - Vector3.UnitY).SetLoops(2));
    }

    private static void PassOn(Entity next, Node stone)
    {
        AudioController.PlaySound("pop");
        next.PickUpStone(stone);
    }

    private void GetStone()
    {
        var stone = stoneTran!;
        // Read before the stone is attached, so that it can start from where it lay and at the
        // size it had.
        var (from, size) = (stone.Position, MathF.Abs(stone.WorldScale.Y));
        animator.Node.Require<Skeleton>().Attach(stone, stonePlace.Name);
        // Turns a world size into one local to the hand. At a hand scale of 0.8 this is 1.25, so a
        // stone of size 1 starts at 1.25 and shrinks to 0.9, which is 0.72 in the world.
        var unit = 1 / MathF.Abs(stonePlace.WorldScale.Y);
        (stone.Position, stone.LocalScale) = (from, new(size * unit));
        stone.LocalEuler = Vector3.Zero;
        stone.ScaleTo(HeldSize * unit, 0.4f);
        stone.LocalMoveTo(Vector3.Zero, 0.5f).OnComplete(() => stoneInHand = true);
        Every(Chance.Range(2f, 3f), 3, RandomIdle);
    }

    private void ThrowAway(Node stone)
    {
        // Must come before FirstPickUp, which lowers the stone index. Of seven stones, the first
        // leaves the index at 5, and picture 6 is the one to hide.
        levelBlockage.OutOneStone();
        animator.SetTrigger("drop");
        stone.KillTweens();
        stone.SetParent(null);
        (stone.LocalEuler, stone.LocalScale) = (Vector3.Zero, new(-HeldSize, HeldSize, 1));
        stone.DrawInFrontOf(animator.Node).Destroy(1.1f);
        // The stone has no parent now, so it is kept at the hand by code for 0.38 s, ending just
        // before the throw at 0.4 s takes over its position.
        Tween.Timer(WindUp - 0.02f).OwnedBy(stone).OnUpdate(() => stone.Position = stonePlace.Position);
        stone.MoveBy(new(-7, 2, 0), 1).Delayed(WindUp);
        stone.RotateBy(400, 1).Delayed(WindUp);
        After(WindUp, () => AudioController.PlaySound("whoosh"));
        After(1.1f, () => AudioController.PlaySound("thud"));
        EmptyHands();
        levelBlockage.FirstPickUp();
    }

    private void EmptyHands() => animator.SetBool("StoneInHand", false);

    private void RandomIdle()
    {
        // The upper bound is exclusive, so this picks 1 or 2; CalmDown returns it to 0 after 0.3
        // s.
        animator.SetInt("RandomIdle", Chance.Range(1, 3));
        After(0.3f, CalmDown);
    }

    private void CalmDown() => animator.SetInt("RandomIdle", 0);
}
