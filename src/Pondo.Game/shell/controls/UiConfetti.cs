/// <summary>Confetti made of images, since an overlay cannot show particles.</summary>
internal sealed class UiConfetti : Widget
{
    private const int PerBurst = 36;
    private const float Gravity = 900, Drag = 2.2f, Sway = 110, Floor = -750;

    private readonly ParticleEffect look = ParticleEffect.Confetti;
    private readonly List<Scrap> scraps = [];

    public void Burst(Node from)
    {
        for (var i = 0; i < PerBurst; i++)
        {
            // Scraps that have fallen are used again, so the list grows only when a burst finds
            // too few idle ones.
            var scrap = scraps.Find(scrap => !scrap.Node.Active) ?? NewScrap();
            // Between 5 and 175 degrees the sine is positive, so every scrap starts upwards.
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Chance.Range(5f, 175f)));
            scrap.Velocity = new Vector2(cos, sin) * Chance.Range(700f, 2100f);
            scrap.Spin = Chance.Range(-420f, 420f);
            scrap.Node.Position = from.Position;
            scrap.Node.Active = true;
        }
    }

    protected override void OnUpdate()
    {
        var step = Clock.DeltaTime;
        foreach (var scrap in scraps)
        {
            var node = scrap.Node;
            if (!node.Active) continue;
            // Drag grows with speed and gravity does not, so a falling scrap levels off near 900 /
            // 2.2, about 409 units a second.
            scrap.Velocity -= (scrap.Velocity * Drag + new Vector2(0, Gravity)) * step;
            node.LocalAngle += scrap.Spin * step;
            // The sideways push follows the scrap's own angle, so it swings left and right as it
            // spins.
            var sway = Sway * MathF.Sin(float.DegreesToRadians(node.LocalAngle));
            node.LocalPosition += new Vector3(scrap.Velocity.X + sway, scrap.Velocity.Y, 0) * step;
            // Going below the floor frees the scrap for a later burst.
            node.Active = node.LocalPosition.Y > Floor;
        }
    }

    protected override void OnDisable()
    {
        // Without updates the scraps would hang in mid-air and still be there when the panel is
        // next shown.
        foreach (var scrap in scraps) scrap.Node.Active = false;
    }

    private Scrap NewScrap()
    {
        // The count is taken before the new scrap is added, so it is also its index. Sides run 24,
        // 29, 34, 39, 44 and start over, while the colour changes after every second scrap.
        var (n, side) = (scraps.Count, 24 + scraps.Count % 5 * 5);
        Image image = new()
        {
            Sprite = look.Sprites[n % look.Sprites.Length],
            Color = look.Colors[n / 2 % look.Colors.Length],
            KeepsAspect = true,
            CatchesPointer = false,
        };
        scraps.Add(new(this.Add("Scrap", image).Sized(side, side).Node));
        return scraps[n];
    }

    private sealed class Scrap(Node node)
    {
        public Vector2 Velocity;
        public float Spin;

        public Node Node => node;
    }
}
