/// <summary>What all three of the camp's games hint and reward with.</summary>
internal sealed class CampStaff(CampFamily family, CampFinger finger)
{
    /// <summary>
    /// One system serves all bursts and is moved to wherever the next one is wanted.
    /// </summary>
    private readonly ParticleSystem sparkles =
        Emitter(ParticleEffect.Sparkles with { Size = (0.16f, 0.32f), Speed = (1, 3) });

    private readonly ParticleSystem dust =
        Emitter(ParticleEffect.Puff with { Colors = ParticleEffect.Palette("#fff4e0") });

    public CampFamily Family => family;

    public CampFinger Finger => finger;

    public void Sparkle(Vector3 at) => Emit(sparkles, at, 14);

    public void Puff(Vector3 at) => Emit(dust, at, 12);

    /// <summary>
    /// The UI layer and the high order draw the effects over the props, which use the front layer.
    /// </summary>
    private static ParticleSystem Emitter(ParticleEffect effect) =>
        new Node("Effect").Add(new ParticleSystem(effect) { SortingLayer = SortingLayers.UI, SortingOrder = 1000 });

    /// <summary>
    /// The node is moved first, or the burst would appear where the last one was.
    /// </summary>
    private static void Emit(ParticleSystem system, Vector3 at, int count)
    {
        system.Node.Position = at;
        system.Emit(count);
    }
}
