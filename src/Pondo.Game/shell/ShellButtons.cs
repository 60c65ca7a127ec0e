/// <summary>The round amber buttons of the menu, the map and the on-screen controls.</summary>
internal static class ShellButtons
{
    public static Sprite Picture(string name) => Sprite.Load("shell/buttons.svg", name);

    public static Sprite SoundPicture(bool isOn) => Picture(isOn ? "sound-on" : "sound-off");

    public static Button WithClickSound(this Button button)
    {
        button.Node.Add(new ButtonClickSound());
        return button;
    }
}
