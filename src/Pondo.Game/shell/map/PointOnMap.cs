using JOV;

/// <summary>One level's point on the map. The static members are the game's progress store.</summary>
public sealed partial class PointOnMap : Component
{
    private const float AutoStartDelay = 5;

    public required int levelOrder { get; init; }

    public required Scenes startScene { get; init; }

    public required Node starsContainer { get; init; }

    public required Node[] stars { get; init; }

    /// <summary>The glow of the newest level.</summary>
    public required ParticleSystem lightTouchParticle { get; init; }

    /// <summary>A tap puts off every auto-start, so that only the level tapped is entered.</summary>
    public void OnClick()
    {
        foreach (var point in SceneGraph.FindAll<PointOnMap>()) point.Cancel(point.AutoStart);
        Enter();
    }

    /// <summary>The testers' unlock. Every point can be entered anyway, so it only puts the glow out.</summary>
    public void TestUnlock()
    {
        lightTouchParticle.Stop();
        if (!starsContainer.Active) Open();
    }

    protected override void OnCreate()
    {
        Open();
        RefreshIcon();
    }

    private void Open()
    {
        Node.Require<Button>().OnClick(OnClick);
        Node.Require<Graphic>().Color = Color.White;
        starsContainer.Active = true;
    }

    private void RefreshIcon()
    {
        var value = StoredValue(levelOrder);
        if (value < 0 && levelOrder == 1)
        {
            UnlockLevel(1);
            value = 0;
        }

        var won = stars[..Math.Clamp(value, 0, stars.Length)];
        if (value == 0)
        {
            // Every open level glows, but only one enters itself, or two would be started at once.
            lightTouchParticle.Play();
            if (levelOrder == NewestLevel()) After(AutoStartDelay, AutoStart);
        }
        else if (levelOrder == selectedLevel)
        {
            StartRoutine(PopIn(won));
        }
        else
        {
            foreach (var star in won) star.Active = true;
        }
    }

    private static Steps PopIn(Node[] won)
    {
        yield return Wait.EndOfFrame;
        foreach (var star in won)
        {
            star.ScaleTo(star.LocalScale, 1).Eased(Ease.InElastic);
            star.LocalRotateTo(star.LocalAngle, 1);
            (star.LocalScale, star.LocalAngle, star.Active) = (new(3), 180, true);
            yield return Wait.Seconds(0.5f);
        }
    }

    private void AutoStart() => Enter();

    private void Enter()
    {
        // The loader would refuse the switch, and the level being entered would be won in this one's name.
        if (SceneLoader.IsLoadingLevel()) return;
        selectedLevel = levelOrder;
        SceneLoader.SwitchToScene(startScene);
    }
}
