namespace Pondo.Autoplay;

/// <summary>
/// Does what a toddler might: presses, drags, swipes, hits Esc and other keys, turns the wheel, minimises
/// and is closed, at random but repeatably.
/// </summary>
public sealed class Monkey(HeadlessGame game, int seed)
{
    private readonly Random random = new(seed);
    private (int Frame, Exception Exception)? fault;

    /// <summary>Plays for that much game time or until the first exception, which it gives with its frame.</summary>
    public (int Frame, Exception Exception)? Play(float seconds)
    {
        var end = game.Seconds + seconds;
        return Watch(() =>
        {
            while (fault is null && game.Seconds < end) Act();
        });
    }

    /// <summary>
    /// Goes back to the map by touch alone, as a parent would after the child, and gives the first exception on the
    /// way: one that the game threw or logged, or the <see cref="PlayException"/> of a way that was barred.
    /// </summary>
    public (int Frame, Exception Exception)? GoToMap() => Watch(() =>
    {
        if (App.WantsToQuit) game.Restart();
        new Journey(game) { SkipsCutScenes = true }.GoToMap();
    });

    private (int Frame, Exception Exception)? Watch(Action play)
    {
        void Stop(LogEntry entry) => fault ??= entry.Exception is { } e ? (game.Frame, e) : null;
        Array.ForEach(game.Entries, Stop);
        game.Logged += Stop;
        try
        {
            play();
        }
        catch (Exception e)
        {
            fault ??= (game.Frame, e);
        }
        finally
        {
            game.Logged -= Stop;
        }

        return fault;
    }

    private void Act()
    {
        if (App.WantsToQuit) game.Restart();
        switch (random.Next(100))
        {
            case < 40:
                game.Tap(Target());
                break;
            case < 50:
                Hammer(Target());
                break;
            case < 72:
                game.Drag(Target(), Enumerable.Range(0, random.Next(1, 4)).Select(_ => Target()));
                break;
            case < 82:
                game.Swipe((SwipeDirection)random.Next(4), Anywhere());
                break;
            case < 86:
                game.Hold(Target(), 2 * random.NextSingle());
                break;
            case < 93:
                game.Advance(6 * random.NextSingle());
                break;
            case < 94:
                game.Escape();
                break;
            case < 95:
                BashTheKeys();
                break;
            case < 97:
                MinimiseInMidTouch();
                break;
            default:
                // Drawing is too slow for every frame, but it can throw too.
                game.Draw();
                break;
        }
    }

    private void Hammer(Spot spot)
    {
        for (var i = random.Next(2, 8); i > 0; i--)
        {
            game.Press(spot);
            game.Release(rest: 0.1f * random.NextSingle());
        }
    }

    private void BashTheKeys()
    {
        switch (random.Next(3))
        {
            case 0:
                game.Strike(random.GetItems(Enum.GetValues<KeyName>(), 1)[0]);
                break;
            case 1:
                game.Type(new(random.GetItems<char>("aю1 .", random.Next(1, 6))));
                break;
            default:
                game.Scroll(random.Next(-3, 4));
                break;
        }
    }

    private void MinimiseInMidTouch()
    {
        game.Press(Target());
        game.Minimise();
        game.Advance(random.NextSingle());
        if (random.Next(4) == 0)
        {
            // The system may close an application that is out of sight.
            game.Restart();
            return;
        }

        game.Resume();
        game.Release();
    }

    /// <summary>
    /// More often than not, something that answers to a touch; blind taps alone would seldom get far.
    /// </summary>
    private Spot Target()
    {
        if (random.Next(3) == 0) return Anywhere();
        var points = game.FindAll<Component>()
            .Where(component => component is IPointerListener or Collider)
            .Select(component => ((Spot)component).Point())
            .Where(Spot.IsOnScreen)
            .ToList();
        return points.Count == 0 ? Anywhere() : Spot.Screen(points[random.Next(points.Count)]);
    }

    private Spot Anywhere() =>
        Spot.Screen(new Vector2(random.NextSingle(), random.NextSingle()) * (Display.Size - Vector2.One));
}
