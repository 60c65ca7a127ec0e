/// <summary>Background layers that slide by, and clouds that drift over them.</summary>
public class BaseParallax : Component
{
    private readonly List<Tween> tweens = [];
    private readonly List<Cloud> cloudPool = [];

    /// <summary>Gives the index of a layer that has finished a pass.</summary>
    public event Action<int>? OnLayerStepComplite;

    public Layer[] layers { get; init; } = [];

    public Template? cloud { get; init; }

    public int sizeCloudPool { get; init; }

    /// <summary>The world point in the screen's upper right corner when the clouds were made.</summary>
    public Vector3 cameraSize { get; private set; }

    public static Vector3 RandomScale() => new(Chance.Range(100, 250) / 100f);

    /// <summary>Stops the layers; the clouds drift on.</summary>
    public void Pause()
    {
        foreach (var tween in tweens) tween.Pause();
    }

    public void Play()
    {
        foreach (var tween in tweens) tween.Play();
    }

    public void ChangeTweenTimeScale(float value)
    {
        foreach (var tween in tweens) tween.TimeScale = value;
    }

    protected override void OnStart()
    {
        foreach (var (index, entry) in layers.Index())
        {
            entry.layer.LocalPosition = entry.from;
            tweens.Add(entry.layer.LocalMoveTo(entry.to, entry.time).Linear()
                .Looped(entry.isLoop ? Tween.Forever : 1)
                .OnStepComplete(() => OnLayerStepComplite?.Invoke(index)));
        }

        cameraSize = Camera.Main?.ScreenToWorld(Display.Size) ?? default;
        for (var i = 0; i < sizeCloudPool && cloud is not null; i++) cloudPool.Add(new(cloud.Create()));
    }

    /// <summary>A node that slides between two local positions in so many seconds.</summary>
    public sealed record Layer(Node layer, float time, Vector3 from, Vector3 to, bool isLoop = true);

    /// <summary>A cloud that starts somewhere in the sky and then crosses it again and again.</summary>
    public sealed class Cloud
    {
        public const float startX = -10.7f, endX = 10, middleHigh = 3;

        private readonly Node cloud;

        public Cloud(Node cloud)
        {
            this.cloud = cloud;
            cloud.LocalScale = RandomScale();
            cloud.Position = new(Chance.Range(startX, endX), Chance.Range(middleHigh - 1, middleHigh + 1.5f), 0);
            cloud.MoveX(endX, endX - cloud.Position.X).Linear().OnComplete(CrossForever);
        }

        private void CrossForever()
        {
            cloud.ChangePosition(x: startX);
            cloud.MoveX(endX, Chance.Range(25, 30)).Linear().Looped();
        }
    }
}
