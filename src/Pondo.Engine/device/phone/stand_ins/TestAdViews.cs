/*
 * Draws each test ad on a canvas of its own that survives scene changes. Banner returns its strip,
 * which the caller later hands to Remove; Page attaches a TestAdPage, which runs and removes
 * itself. The page ends through Close, either by its button or when its time is up, and only the
 * second way raises Watched first.
 */
namespace Pondo.Engine;

/// <summary>Draws the test ads: over everything else, and in greys that nobody takes for a part of the game.</summary>
internal static class TestAdViews
{
    private const int BannerOrder = 40000;
    /// <summary>
    /// One above the banner, so that a page covers it.
    /// </summary>
    private const int PageOrder = BannerOrder + 1;

    private static readonly Color Slate = Color.Hex("#39414f");
    private static readonly Color Paper = Color.Hex("#eef1f5");
    private static readonly Color Marking = Color.Hex("#ffd23f");

    /// <summary>A service answers later, never within the call that asked it.</summary>
    public static void NextFrame(Action action)
    {
        var node = new Node("TestAdLoader");
        // A scene change before the next frame must not lose the action, or the caller would get
        // no answer.
        node.KeepAcrossScenes();
        node.Add(new Errand()).StartRoutine(Later());

        Steps Later()
        {
            yield return Wait.Frame;
            // Gone before the action runs, so that one that throws leaves no node behind.
            node.Destroy();
            action();
        }
    }

    public static Image Banner(Action clicked)
    {
        var strip = Overlay("TestBanner", BannerOrder).Add("Banner", new Image { Color = Slate, CornerRadius = 6 });
        strip.AddLabel("<b>TEST AD</b>  banner", 26, Marking);
        strip.Node.AsButton(clicked).Animated = false;
        return strip;
    }

    public static void Page(TestAdPage page)
    {
        var canvas = Overlay("TestAd", PageOrder);
        canvas.AddImage("Backdrop", Slate);
        canvas.AddLabel("<b>TEST AD</b>", 96, Marking).Sized(900, 140).At(Align.UpperCenter, 0, -60);
        var card = canvas.Add("Card", new Image { Color = Paper, CornerRadius = 24 }).Sized(1300, 560);
        card.Node.AsButton(page.Clicked).Animated = false;
        Plain(card.AddLabel(page.Headline, 84, Slate)).Sized(1200, 140).At(0, 160).Bold = true;
        Plain(card.AddLabel(page.Text, 52, Slate)).Sized(1200, 280).At(0, -80);
        page.TimeLeft = canvas.Add("TimeLeft", new Image { Color = Marking }).Sized(1300, 16).At(0, -330);
        var close = canvas.Add("Close", new Image { Color = Paper, CornerRadius = 75 });
        close.Sized(150, 150).At(Align.UpperRight, -30, -30).AddLabel("×", 110, Slate);
        page.CloseButton = close.Node.AsButton(page.Close);
        // Added last, because OnUpdate needs TimeLeft to be set.
        canvas.Node.Add(page);
    }

    public static void Remove(Widget view)
    {
        // Takes the whole canvas down, whichever of its widgets is given.
        var root = view.Element.Canvas!.Node;
        root.Active = false;
        root.Destroy();
    }

    private static Label Plain(Label label)
    {
        // Headline and text can come from the game's LastPageContent, and are shown as written
        // instead of being read for tags.
        label.Rich = false;
        return label;
    }

    private static Canvas Overlay(string name, int order)
    {
        var canvas = Canvas.Create(name, order);
        canvas.Node.KeepAcrossScenes();
        return canvas;
    }

    private sealed class Errand : Component;
}

/// <summary>A full-screen test ad. It also ends by itself, since a small child may not find its button.</summary>
public sealed class TestAdPage : Widget
{
    /// <summary>
    /// In seconds of real time.
    /// </summary>
    private const float Length = 6;

    private float age;

    internal TestAdPage(string headline, string text) => (Headline, Text) = (headline, text);

    public string Headline { get; }

    public string Text { get; }

    public Button CloseButton { get; internal set; } = null!;

    internal Image TimeLeft { get; set; } = null!;

    internal Action? Clicked { get; init; }

    internal Action? Watched { get; init; }

    internal Action? Closed { get; init; }

    internal void Close()
    {
        // The page goes first, so that a Closed handler finds the screen free for what comes next.
        TestAdViews.Remove(this);
        Closed?.Invoke();
    }

    protected override void OnUpdate()
    {
        age += Clock.RealDeltaTime;
        // Shrinks from 1 to 0: at an age of 1.5 seconds the bar is at 0.75.
        TimeLeft.Fill = 1 - age / Length;
        if (age < Length) return;
        // Reached only after the full time, so closing by the button earns no reward. It must
        // precede Close, since Completed is promised before Closed.
        Log.Guard(Watched);
        Close();
    }
}
