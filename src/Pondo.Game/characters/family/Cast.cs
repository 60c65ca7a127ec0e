/// <summary>Puts the characters on stage. See docs/cast.md for their bones, slots and states.</summary>
public static partial class Cast
{
    /// <inheritdoc cref="Member"/>
    public static Node Pondo(Node? at = null, float scale = 1) => Member(Personage.DAUGHTER, at, scale);

    /// <inheritdoc cref="Member"/>
    public static Node Tobbo(Node? at = null, float scale = 1) => Member(Personage.SON, at, scale);

    /// <inheritdoc cref="Member"/>
    public static Node Mama(Node? at = null, float scale = 1) => Member(Personage.MOTHER, at, scale);

    /// <inheritdoc cref="Member"/>
    public static Node Papa(Node? at = null, float scale = 1) => Member(Personage.FATHER, at, scale);

    /// <summary>
    /// A member of the family, facing right, on a new root node that carries the skeleton, the animator and the sorting
    /// group. That node's own scale stays 1, free for mirroring.
    /// </summary>
    /// <param name="who">Which of the four.</param>
    /// <param name="at">A marker that gives the place of the feet and the drawing order.</param>
    /// <param name="scale">The size of the family in this scene.</param>
    public static Node Member(Personage who, Node? at = null, float scale = 1)
    {
        var (name, size, rhythm) = Traits(who);
        return Assemble(name, DrawingOf(who), FamilyAnimator.Controller, at, size * scale, rhythm)
            .Add(new FamilyMember(who)).Node;
    }

    /// <summary>The resource path of a member's rig.</summary>
    public static string DrawingOf(Personage who) => $"characters/family/{Traits(who).Name.ToLowerInvariant()}.svg";

    private static (string Name, float Size, float Rhythm) Traits(Personage who) => who switch
    {
        Personage.FATHER => ("Papa", 1.26f, 0f),
        Personage.MOTHER => ("Mama", 1.14f, 0.37f),
        Personage.SON => ("Tobbo", 0.86f, 0.61f),
        Personage.DAUGHTER => ("Pondo", 1.04f, 0.19f),
        _ => throw new ArgumentOutOfRangeException(nameof(who)),
    };

    private static Node Assemble(
        string name, string drawing, AnimatorController states, Node? at, float size, float rhythm)
    {
        Node node = new(name);
        var rig = Drawings.Load(drawing).Place().Root;
        rig.SetParent(node, keepWorld: false);
        rig.LocalScale = new(size, size, 1);

        var skeleton = Skeleton.Create(node);
        skeleton.Renderer.SortingOrder = 0;
        node.Add(new Animator(states) { LoopOffset = rhythm });
        node.Add(new Liveliness(skeleton, rhythm));
        if (at is null) return node;

        node.Position = at.Position;
        return node.DrawAt(at);
    }
}
