/*
 * Prepares the family for both snow line scenes and returns the story that directs them. Assemble
 * creates the four animators, then Equip gives each member shoes for the paws and feet, a pack on
 * the ground and two places to put the shoes down. Everything is matched by index, so Names,
 * Members and the ids in CutsceneCore must agree. The shoes start hidden, and the story or its
 * scene shows them when needed.
 */
using JOV;

namespace Minigame7;

/// <summary>Puts the family and their snowshoes on the snow line.</summary>
internal static class SnowLineCast
{
    /// <summary>How the markers name the members, in the order of the family.</summary>
    public static readonly string[] Names = ["pondo", "tobbo", "mama", "papa"];

    private const float Scale = 1.1f;

    // The far paw's shoe comes forward to 9, between the body and the near paw's.
    private const int BehindBody = 4, Body = 5, NearShoe = 10, Pack = 12;

    /// <summary>
    /// Size scales the member's shoes, not the member; the bodies all use Scale.
    /// </summary>
    private static readonly (Personage Who, float Size)[] Members =
        [(Personage.DAUGHTER, 0.92f), (Personage.SON, 0.78f), (Personage.MOTHER, 1.05f), (Personage.FATHER, 1.25f)];

    public static MG7CutsceneStart Assemble(Stage stage, Layout slope, bool isEndScene)
    {
        var family = Members.Select(member => Cast.Member(member.Who, scale: Scale).Require<Animator>()).ToArray();
        foreach (var member in family)
        {
            member.Controller = SnowshoeClips.Family;
            member.Node.Look().SortingOrder = Body;
        }

        return stage.Add(new MG7CutsceneStart
        {
            family = family,
            familyEquip = [.. family.Select((member, id) => Equip(member.Node.Require<Skeleton>(), id, slope))],
            mainCamera = stage.Camera(slope),
            brokenShoesSprite = SnowLine.Gear("broken_shoe"),
            isEndScene = isEndScene,
        });
    }

    private static MG7CutsceneStart.Equiped Equip(Skeleton rig, int id, Layout slope)
    {
        var (name, size, isPapa) = (Names[id], Members[id].Size, id == CutsceneCore.Papa);
        // The front paw's shoe is drawn over the body and the back paw's behind it, until
        // SetOrderLeft brings that one forward.
        var (right, left) = (Shoe("shoe", "hand_front", NearShoe), Shoe("shoe", "hand_back", BehindBody));
        right.Active = left.Active = false;

        // One parent holds both worn shoes, so a single Active shows the pair. Papa's are the
        // mended ones, as he first wears them after the gift.
        Node worn = new("worn shoes") { Active = false };
        foreach (var foot in new[] { "foot_back", "foot_front" })
        {
            var shoe = Shoe(isPapa ? "worn_mended_shoe" : "worn_shoe", foot, BehindBody);
            shoe.SetParent(worn);
            shoe.Require<SpriteRenderer>().FlipX = isPapa;
        }

        var pack = slope[$"{name}_pack"];
        // At 12 the pack covers the shoes, which lie at 10 or lower.
        pack.Look().SortingOrder = Pack;
        pack.Add(new TakenOff(rig));
        return new()
        {
            backpack = pack,
            equipedShoed = worn,
            rightHandShoe = right.Require<SpriteRenderer>(),
            leftHandShoe = left.Require<SpriteRenderer>(),
            rightHandBone = right.Require<BoneFollower>(),
            leftHandBone = left.Require<BoneFollower>(),
            rightBackShoe = slope[$"{name}_right_shoe"],
            leftBackShoe = slope[$"{name}_left_shoe"],
        };

        Node Shoe(string picture, string bone, int order)
        {
            Node shoe = new(picture) { LocalScale = new(size) };
            shoe.Add(new SpriteRenderer(SnowLine.Gear(picture)) { SortingOrder = order });
            // The follower sits on the same node as the picture, so switching it off frees the
            // shoe to be moved, without hiding it.
            return shoe.Add(new BoneFollower(rig, bone)).Node;
        }
    }

    /// <summary>While a backpack stands on the ground, it is not on its owner's back.</summary>
    private sealed class TakenOff(Skeleton owner) : Component
    {
        protected override void OnEnable()
        {
            AudioController.PlaySound("pop");
            Wear(null);
        }

        protected override void OnDisable() => Wear("on");

        private void Wear(string? attachment)
        {
            // The pack can be disabled when its owner is already gone, and then there is nothing
            // to dress.
            if (!owner.Exists()) return;
            owner.SetAttachment("backpack", attachment);
            owner.SetAttachment("backpack_2", attachment);
        }
    }
}
