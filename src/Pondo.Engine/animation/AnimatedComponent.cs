namespace Pondo.Engine;

/// <summary>A component that takes its turn after the tweens and before the late updates.</summary>
public abstract class AnimatedComponent : Component
{
    private bool isListed;

    /// <summary>Whether it runs on real time, and so also while the game is paused.</summary>
    public bool Unscaled { get; set; }

    protected override void OnEnable()
    {
        if (!isListed) GameRun.State<Runner>().Components.Add(this);
        isListed = true;
    }

    private protected abstract void Animate(float delta);

    private sealed class Runner
    {
        public Runner() => GameRun.Current.Schedule(Phase.Animation, Step);

        public List<AnimatedComponent> Components { get; } = [];

        private void Step()
        {
            var delta = Clock.DeltaTime;
            for (var i = 0; i < Components.Count; i++)
            {
                var component = Components[i];
                try
                {
                    if (component.IsRunning) component.Animate(component.Unscaled ? Clock.FrameTime : delta);
                }
                catch (Exception e)
                {
                    Log.Exception(e);
                }
            }

            Components.RemoveAll(static component => !(component.isListed = component.IsRunning));
        }
    }
}
