/*
 * Checks which of several ordered views is told that it is visible. OrderedViewsManager keeps the
 * views and calls OnVisibilityChanged; the private View records the last answer and can run an
 * action while it is being told. Visible is null until a view has been told anything, which sets
 * "hidden" apart from "not added yet".
 */
using JOV;
using JOV.ADS.Core;
using static JOV.OrderedViewsManager;

namespace Pondo.Tests;

public sealed class OrderedViewsTests : FoundationTest
{
    private readonly View a = new(), b = new(), c = new();

    private (bool?, bool?, bool?) Visible => (a.Visible, b.Visible, c.Visible);

    [Fact]
    public void Only_the_highest_order_is_visible_and_nothing_under_an_ad()
    {
        AddView(a);
        AddView(b, -1000);
        Assert.Equal((true, false, null), Visible);
        // Without an order a view goes above those already there.
        AddView(c);
        Assert.Equal((false, false, true), Visible);
        AddView(b, 2);
        // Order 2 equals the one c received, and views that share the highest order are visible
        // together.
        Assert.Equal((false, true, true), Visible);
        // Adding a view that is already listed moves it, here to the top.
        AddView(a);
        Assert.Equal((true, false, false), Visible);

        AdsInterop.isFullscreenAdVisible = true;
        RemoveView(c);
        Assert.Equal((false, false, false), Visible);
        AdsInterop.isFullscreenAdVisible = false;
        Assert.Equal((true, false, false), Visible);

        RemoveView(a);
        // A removed view is not told again: the true of a is simply its last answer, while b has
        // become the highest.
        Assert.Equal((true, true, false), Visible);
    }

    [Fact]
    public void A_failing_view_is_dropped_and_the_one_below_takes_its_place()
    {
        AddView(a);
        b.Told = Fail;
        AddView(b);
        // Hiding and showing again must not call the failed view any more, so its single error
        // stays the only one.
        SetVisibility(false);
        SetVisibility(true);
        AssertErrors("Ordered View InvalidOperationException");
        Assert.True(a.Visible);
    }

    [Fact]
    public void A_view_may_replace_itself_while_it_is_told()
    {
        // Changes the list from inside the notice the manager is giving; b must end up in a's
        // place and still be above c at -5.
        a.Told = () =>
        {
            RemoveView(a);
            AddView(b);
        };
        AddView(a);
        AddView(c, -5);
        Assert.Equal((true, false), (b.Visible, c.Visible));
    }

    private sealed class View : IOrderedView
    {
        public bool? Visible { get; private set; }

        public Action? Told { get; set; }

        public void OnVisibilityChanged(bool visible)
        {
            Visible = visible;
            Told?.Invoke();
        }
    }
}
