/*
 * Counts the taps on a pile and decides when its food can be taken. The first five shrink the snow
 * and shake the food; a later one calls FreeFood, which passes the touch from the pile to the
 * food, provided the yeti is not eating.
 */
namespace MG8;

/// <summary>A pile of snow that shrinks at every tap, until the food in it can be taken.</summary>
public sealed class SnowController : Component, IPressListener
{
    private const int TapsToShrink = 5, FreedFoodOrder = 101;

    private static readonly Vector3 _delta = new(0.2f, 0.2f, 0);

    private List<ParticleSystem> _particles = [];
    private FindFoodController? _controller;
    private int _counter;

    public required Node Snow { get; init; }

    /// <summary>It carries a box collider and a sprite renderer.</summary>
    public required Node Food { get; init; }

    public void PlayAllParticle() => _particles.ForEach(particles => particles.Play());

    public void StopAllParticle() => _particles.ForEach(particles => particles.Stop());

    /// <summary>
    /// Five steps of 0.2 take the snow that HeapBuilder makes from 1.45 to 0.45.
    /// </summary>
    public void ChangeSize() => Snow.LocalScale -= _delta;

    void IPressListener.OnPointerPress(PointerEvent pointer)
    {
        if (++_counter <= TapsToShrink)
        {
            PlayAllParticle();
            ChangeSize();
            AudioController.PlaySound("shake");
            Food.Get<Morsel>()?.Wiggle();
        }
        else if (_controller is { IsSnowManEating: false })
        {
            FreeFood();
        }
    }

    protected override void OnStart()
    {
        _particles = Node.GetAllInChildren<ParticleSystem>();
        _controller = Node.Parent?.GetInParents<FindFoodController>();
        Food.LocalScale = new(0.5f);
        Food.Require<BoxCollider>().Enabled = false;
    }

    private void FreeFood()
    {
        Food.Require<BoxCollider>().Enabled = true;
        // With its collider off the pile gets no more taps, so this runs once.
        Node.Require<BoxCollider>().Enabled = false;
        Food.Require<SpriteRenderer>().SortingOrder = FreedFoodOrder;
        StopAllParticle();
        Food.Get<Morsel>()?.Appear();
    }
}
