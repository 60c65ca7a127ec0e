/*
 * Plays the two talks of level 7 as routines that yield between phrases, waits and animations.
 * isEndScene picks the start: EndDialogAction runs at creation in the end scene, WalkAll in the
 * other, where DialogAction follows once StartDialog is called. The scene builders hook into
 * Darkened and ShoesBroke to move nodes and animate the onlookers at the right moment. During both
 * talks the snowshoes are handled through the Equiped of each family member.
 */
using JOV;

namespace Minigame7;

/// <summary>Both stories of level 7: Papa breaks his snowshoes, and gets them back mended.</summary>
public sealed class MG7CutsceneStart : CutsceneCore
{
    private const string Knock = "IMPACT_Wood_Stic";

    /// <summary>The screen is dark, so the scene can be rearranged unseen.</summary>
    public event Action? Darkened;

    /// <summary>
    /// Raised at the second knock, after the broken picture is set, so a handler finds Papa already
    /// holding the broken shoes.
    /// </summary>
    public event Action? ShoesBroke;

    public required Camera mainCamera { get; init; }
    public required Sprite brokenShoesSprite { get; init; }
    public required bool isEndScene { get; init; }

    /// <summary>In the order of the family.</summary>
    public required Equiped[] familyEquip { get; init; }

    public void StartDialog()
    {
        PapaStopWalk();
        StartRoutine(DialogAction());
    }

    protected override void OnCreate()
    {
        Skip.To(isEndScene ? Scenes.GameMap : Scenes.mini_game_7);
        StartRoutine(isEndScene ? EndDialogAction() : WalkAll());
    }

    /// <summary>The curtain is left alone once it is closing for a skip.</summary>
    private static void Fade(bool open)
    {
        if (!SceneLoader.IsLoadingLevel()) ServiceFade.SceneTransition(open, null, 1);
    }

    private Steps DialogAction()
    {
        yield return Say.Phrase("vq-23", SetTalkPapa);
        // The tween is not waited for, so the camera changes size while the curtain closes and
        // opens.
        Tween.Value(() => mainCamera.Size, 4, 2, size => mainCamera.Size = size).OwnedBy(this);
        yield return Wait.For(Blink());

        // A turn lasts 1.2 seconds, and the next begins while the last pair still glides to the
        // ground for 0.5. Papa comes last, and the half second after him lets his pair land.
        yield return Wait.For(GetSnowshoes(Mama));
        yield return Say.Phrase("xw-9", SetTalkMama);
        yield return Wait.For(GetSnowshoes(Tobbo));
        yield return Wait.For(GetSnowshoes(Pondo));
        yield return Wait.For(GetSnowshoes(Papa));
        yield return Wait.Seconds(0.5f);
        yield return Say.Phrase("xw-10", SetTalkMama);
        yield return Say.Phrase("vq-24", SetTalkPapa);

        papaAnim.SetTrigger("ShakeSnowshoes");
        yield return Wait.Seconds(0.3f);
        // The followers went off when the shoes were put down; switching them on brings the pair
        // back to the paws. The knocks fall 1.0 and 1.3 seconds after the trigger, so these waits
        // must keep step with the animation.
        familyEquip[Papa].PickUpShoes();
        yield return Wait.Seconds(0.7f);
        AudioController.PlaySound(Knock);
        yield return Wait.Seconds(0.3f);
        AudioController.PlaySound(Knock);
        familyEquip[Papa].SetBrockenShoes(brokenShoesSprite);
        ShoesBroke?.Invoke();
        yield return Wait.Seconds(0.3f);

        yield return Say.Phrase("vq-25", SetTalkPapa);
        yield return Say.Phrase("qo-43", SetTalkPondo);
        yield return Say.Phrase("xw-11", SetTalkMama);
        yield return Say.Phrase("qo-44", SetTalkPondo);
        yield return Wait.Seconds(0.5f);
        Story.GoOn(Scenes.mini_game_7);
    }

    private Steps GetSnowshoes(int familyID)
    {
        var equipment = familyEquip[familyID];
        SomeAnimation(familyID, "GetSnowshoes");
        yield return Wait.Seconds(0.3f);
        // Showing the pack on the ground takes it off its owner's back, through TakenOff. Hiding
        // it 0.9 seconds later puts it on again.
        equipment.backpack.Active = true;
        equipment.EnableHandShoes(true);
        yield return Wait.Seconds(0.3f);
        equipment.SetOrderLeft();
        yield return Wait.Seconds(0.6f);
        equipment.DropHandShoes();
        equipment.backpack.Active = false;
    }

    private Steps EndDialogAction()
    {
        yield return Wait.EndOfFrame;
        yield return Say.Phrase("qo-48", SetTalkPondo);
        yield return Wait.For(Blink(() =>
        {
            familyEquip[Pondo].EnableHandShoes(false);
            familyEquip[Papa].equipedShoed.Active = true;
        }));
        yield return Say.Phrase("vq-26", SetTalkPapa);
        Story.GoOn(Scenes.GameMap);
    }

    /// <summary>Closes the curtain and opens it again, in real time: a pause must not leave the screen black.</summary>
    private Steps Blink(Action? inTheDark = null)
    {
        Fade(open: false);
        yield return Wait.RealSeconds(1.2f);
        // Both calls must stay between the fades, or the change is seen. The equipment changes
        // first, so handlers of Darkened find it done.
        inTheDark?.Invoke();
        Darkened?.Invoke();
        Fade(open: true);
        yield return Wait.Seconds(1);
    }

    /// <summary>One member's snowshoes: in the backpack, in the paws, on the ground and on the feet.</summary>
    public sealed record Equiped
    {
        public required Node backpack { get; init; }
        public required Node equipedShoed { get; init; }
        public required SpriteRenderer rightHandShoe { get; init; }
        public required SpriteRenderer leftHandShoe { get; init; }
        public required BoneFollower rightHandBone { get; init; }
        public required BoneFollower leftHandBone { get; init; }
        public required Node rightBackShoe { get; init; }
        public required Node leftBackShoe { get; init; }

        public void PickUpShoes() => rightHandBone.Enabled = leftHandBone.Enabled = true;

        /// <summary>
        /// Shows or hides the shoes, whereas Enabled only decides whether they follow the paws.
        /// </summary>
        public void EnableHandShoes(bool enable) => rightHandBone.Node.Active = leftHandBone.Node.Active = enable;

        /// <summary>
        /// Lifts the far paw's shoe from 4 to above the body at 5, yet below the near shoe at 10.
        /// </summary>
        public void SetOrderLeft() => leftHandShoe.SortingOrder = 9;

        public void DropHandShoes()
        {
            // The followers go off first, or they would pull against the tweens. The nodes stay
            // active, so the shoes remain in view on the ground.
            rightHandBone.Enabled = leftHandBone.Enabled = false;
            PutDown(rightHandShoe.Node, rightBackShoe);
            PutDown(leftHandShoe.Node, leftBackShoe);
        }

        public void SetBrockenShoes(Sprite sprite)
        {
            rightHandShoe.Sprite = sprite;
            // The right shoe breaks at every age, the left one only if Is5plus holds.
            if (PlayerAge.Is5plus) leftHandShoe.Sprite = sprite;
        }

        private static void PutDown(Node shoe, Node place)
        {
            shoe.MoveTo(place.Position, 0.5f);
            shoe.RotateTo(place.Angle, 0.5f);
        }
    }
}
