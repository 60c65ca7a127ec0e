using q3dx.Extension;

// Types that scenes may still carry, and that do little or nothing.

/// <summary>Copies its own node, which must have been made from a template.</summary>
public sealed class PlaneController : Component
{
    public Node CreatePlane() => Node.Clone();
}

public sealed class AnchorManager : Component
{
    /// <summary>The first one that was created.</summary>
    public static AnchorManager? Instance => Sole<AnchorManager>.Instance;

    protected override void OnCreate() => Sole<AnchorManager>.Instance ??= this;
}

public sealed class MiniGame8 : Component
{
    public Node[] spawnList { get; init; } = [];

    public Sprite[] goodFood { get; init; } = [];

    public Sprite[] badFood { get; init; } = [];

    public required Node etti { get; init; }

    public Skeleton? Skeleton { get; private set; }

    public void GetRandomFood() { }

    protected override void OnStart() => Skeleton = etti.Get<Skeleton>();
}

/// <summary>The name under which an editor shows a field.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class InspectorName(string name) : Attribute
{
    public string mName { get; } = name;
}

public sealed class User<T>
{
    public T Id => throw new NotImplementedException();
}

public sealed class Obstacles : Component;

public sealed class Blurer : Component;

public sealed class Enums;

public sealed class OTDictionary;
