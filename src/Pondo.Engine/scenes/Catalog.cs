using System.Collections.Immutable;
using System.Reflection;

namespace Pondo.Engine;

/// <summary>The scenes, templates and start-up entries of a build. They register by being there.</summary>
public sealed record Catalog
{
    private const BindingFlags StaticMethods =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private Catalog() { }

    public static Catalog Empty { get; } = new();

    public IEnumerable<string> SceneNames => Scenes.Keys;

    private ImmutableArray<Type> Types { get; init; } = [];

    private ImmutableSortedDictionary<string, Action<Stage>> Scenes { get; init; } =
        ImmutableSortedDictionary.Create<string, Action<Stage>>(StringComparer.Ordinal);

    private ImmutableDictionary<string, Template> Templates { get; init; } = ImmutableDictionary<string, Template>.Empty;

    private ImmutableArray<(StartupPhase Phase, Action Entry)> Startup { get; init; } = [];

    /// <summary>Searches the assemblies, which takes a moment: keep the result.</summary>
    public static Catalog From(params Assembly[] assemblies)
    {
        var types = assemblies.SelectMany(a => a.GetTypes().OrderBy(t => t.FullName, StringComparer.Ordinal));
        var catalog = new Catalog { Types = [.. types.Where(t => !t.ContainsGenericParameters && !t.Name.StartsWith('<'))] };
        foreach (var type in catalog.Implementations<SceneScript>())
        {
            SceneScript Script() => (SceneScript)Activator.CreateInstance(type, nonPublic: true)!;
            catalog = catalog with { Scenes = catalog.Scenes.Add(Script().Name, stage => Script().BuildOn(stage)) };
        }

        foreach (var method in catalog.Types.SelectMany(type => type.GetMethods(StaticMethods)))
        {
            if (method.GetCustomAttribute<TemplateAttribute>() is { } template)
            {
                catalog = catalog.WithTemplate(template.Path, new(method.CreateDelegate<Func<Node>>()));
            }

            if (method.GetCustomAttribute<StartupAttribute>() is { } startup)
            {
                catalog = catalog with { Startup = catalog.Startup.Add((startup.Phase, method.CreateDelegate<Action>())) };
            }
        }

        return catalog;
    }

    /// <summary>The concrete classes of that kind that can be made without arguments, in a fixed order.</summary>
    public IEnumerable<Type> Implementations<T>() => Types.Where(type =>
        !type.IsAbstract
        && type.IsAssignableTo(typeof(T))
        && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, []) is not null);

    /// <summary>The types that carry that attribute, in a fixed order.</summary>
    public IEnumerable<Type> MarkedWith<T>() where T : Attribute =>
        Types.Where(type => type.IsDefined(typeof(T), inherit: false));

    /// <summary>Adds or replaces a scene.</summary>
    public Catalog WithScene(string name, Action<Stage> build) => this with { Scenes = Scenes.SetItem(name, build) };

    public Catalog WithoutScene(string name) => this with { Scenes = Scenes.Remove(name) };

    /// <summary>Adds or replaces a template, or removes it.</summary>
    public Catalog WithTemplate(string path, Template? template) =>
        this with { Templates = template is null ? Templates.Remove(path) : Templates.SetItem(path, template) };

    public bool HasScene(string name) => Scenes.ContainsKey(name);

    internal void BuildScene(string name, Stage stage) => Scenes[name](stage);

    internal Template? FindTemplate(string path) => Templates.GetValueOrDefault(path);

    internal void RunStartup(StartupPhase phase)
    {
        foreach (var startup in Startup)
        {
            if (startup.Phase == phase) Log.Guard(startup.Entry);
        }
    }
}

/// <summary>Has a static method without parameters called once per run. No entry may rely on the order.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class StartupAttribute(StartupPhase phase = StartupPhase.AfterFirstScene) : Attribute
{
    public StartupPhase Phase { get; } = phase;
}

public enum StartupPhase
{
    BeforeFirstScene,
    AfterFirstScene,
}
