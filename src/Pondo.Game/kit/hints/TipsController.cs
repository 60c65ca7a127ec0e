/// <summary>Shows nothing; hints come from <see cref="q3dx.Tips.BaseTips"/>.</summary>
public sealed class TipsController : Component
{
    public static TipsController Instance => Sole<TipsController>.GetOrCreate("TipsController");

    public void ShowFinger() { }
}
