/// <summary>Makes a car hum, hoot and raise dust for as long as something moves it.</summary>
internal sealed class CarMotor(ParticleSystem dust) : Component
{
    private const float HornDelay = 1.1f;

    private PlayingSound? hum;
    private float lastX;

    public static ParticleEffect Dust => ParticleEffect.Puff with
    {
        Sprites = [Sprite.Load("scenery/things.svg", "puff")],
        Size = (0.5f, 0.9f),
        Burst = 0,
        Rate = 18,
        Direction = 140,
        Spread = 70,
    };

    /// <summary>
    /// Starting from the current place keeps the first frame from taking the car's placement for a
    /// move.
    /// </summary>
    protected override void OnStart() => lastX = Node.Position.X;

    protected override void OnLateUpdate()
    {
        bool isMoving = Node.Position.X != lastX;
        lastX = Node.Position.X;
        // The hum doubles as the on/off flag, so each switch runs once per change and not on every
        // frame.
        if (isMoving && hum is null) SwitchOn();
        else if (!isMoving && hum is not null) SwitchOff();
    }

    /// <summary>
    /// A car that is disabled in mid-drive gets no further update to notice that it has stopped, so
    /// the sound and dust end here.
    /// </summary>
    protected override void OnDisable() => SwitchOff();

    private void SwitchOn()
    {
        hum = AudioController.PlaySound("engine", loop: true);
        dust.Play();
        After(HornDelay, Hoot);
    }

    private void SwitchOff()
    {
        hum?.Stop();
        // Clearing it lets the next drive switch on, and hoot, again.
        hum = null;
        dust.Stop();
    }

    private void Hoot() => AudioController.PlaySound("horn", volume_override: 0.5f);
}
