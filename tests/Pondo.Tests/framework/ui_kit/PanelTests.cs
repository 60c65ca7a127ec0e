/*
 * Checks popups, scene objects and external links as they open, cover one another and come back.
 * Popup builds a hidden DialoguePanel on its own canvas, and the tests drive it by toggling,
 * clicking its shade or laying a warning box over it.
 */
using JOV;

namespace Pondo.Tests;

public sealed class PanelTests : FoundationTest
{
    [Fact]
    public void A_popup_ignores_its_background_while_opening_and_turns_back_from_where_it_is()
    {
        var popup = Popup();
        popup.OnVisibleChanged += visible => Story.Add($"{visible}");
        popup.TogglePannel();
        // Clicked right after opening begins, the shade must not close the popup; 0.3 seconds
        // later the same click does.
        Click(popup.blocker.Element());
        Assert.True(popup.isVisible);

        Advance(0.3f);
        Click(popup.blocker.Element());
        Tick(4);
        var scale = popup.pannel.Node.LocalScale.X;
        Assert.InRange(scale, 0.2f, 0.8f);
        popup.TogglePannel();
        // The panel turns back from its present scale without jumping to either end. A closing
        // that is interrupted reports no False, which is why the story holds two Trues.
        Assert.InRange(popup.pannel.Node.LocalScale.X, scale, scale + 0.1f);
        Advance(0.3f);
        Assert.Equal(Vector3.One, popup.pannel.Node.LocalScale);
        AssertStory("True", "True");
    }

    /// <summary>
    /// disable_on_overlap_view decides the outcome: both popups vanish under the box, but one is
    /// closed for good and the other returns with the box gone.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_covered_popup_closes_or_only_hides(bool closes, bool comesBack)
    {
        var popup = Popup(closes);
        popup.ShowPannel(true, use_tween: false);
        var box = WarningPanel.Show("Cover", false);
        Advance(0.3f);
        Assert.False(popup.blocker.Active);
        box.HideMessage();
        Advance(1);
        Assert.Equal(comesBack, popup.blocker.Active);
    }

    [Fact]
    public void Scene_objects_and_links_take_turns_in_the_stack()
    {
        var view = new Node("View").Add(new OrderedSceneObject());
        var link = new ExternalLinkComponent { is_static = true };
        link.OnExternalLinkShow += Note("show");
        link.OnExternalLinkHide += Note("hide");
        new Node("Link").Add(link);

        var cover = new Node("Cover").Add(new OrderedSceneObject());
        Assert.False(view.Node.Active);
        // Destroying the cover gives the place back to the view, not to the link, which must stay
        // silent.
        cover.Node.Destroy();
        Tick();
        Assert.True(view.Node.Active);
        Assert.DoesNotContain("show", Story);

        // From here on, the three changes together must give a single "show" and no "hide", even
        // though the view comes back last.
        Story.Clear();
        view.Node.Active = false;
        link.Enabled = false;
        view.Node.Active = true;
        AssertStory("show");
    }

    private DialoguePanel Popup(bool closesWhenCovered = true)
    {
        var canvas = Canvas.Create("Popup");
        var popup = canvas.Node.Add(new DialoguePanel
        {
            blocker = canvas.AddImage("Shade", Color.Black).Node,
            pannel = canvas.AddPanel("Panel").At(500, 0).Element,
            contains_external_links = true,
            disable_on_overlap_view = closesWhenCovered,
        });
        // One tick lets the panel start, after which its shade is hidden; the tests rely on that
        // closed state.
        Tick();
        Assert.False(popup.blocker.Active);
        return popup;
    }
}
