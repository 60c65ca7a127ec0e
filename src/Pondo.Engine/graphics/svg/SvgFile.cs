using System.Collections.Concurrent;
using System.Xml;
using System.Xml.Linq;

namespace Pondo.Engine;

/// <summary>A drawing is missing or malformed, or lacks a name that was asked for.</summary>
public sealed class DrawingException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>A parsed SVG file. Each has its own ids, and links lead from one file to another.</summary>
internal sealed class SvgFile
{
    private static readonly ConcurrentDictionary<string, SvgFile> Shipped = new();

    private readonly Dictionary<string, XElement> named = [];

    private SvgFile(string name)
    {
        Name = name;
        try
        {
            using var stream = (Path.IsPathRooted(name) ? File.OpenRead(name) : Resources.Open(name))
                ?? throw new FileNotFoundException();
            var document = XDocument.Load(stream, LoadOptions.SetLineInfo);
            document.AddAnnotation(this);
            Root = document.Root!;
        }
        catch (Exception e) when (e is IOException or XmlException or UnauthorizedAccessException)
        {
            bool missing = e is FileNotFoundException or DirectoryNotFoundException;
            throw new DrawingException($"{name}: {(missing ? "there is no such drawing" : e.Message)}", e);
        }
        Drawing = new Drawing(this);
        foreach (var element in Root.Descendants())
        {
            if (element.Text("id") is { } id && !named.TryAdd(id, element))
            {
                throw Fault(element, $"the name \"{id}\" is used twice");
            }
            if (element.Name.LocalName is "text" or "image" or "filter" or "style")
            {
                throw Fault(element, $"<{element.Name.LocalName}> is not supported");
            }
        }
    }

    /// <summary>The resource path, or the full path of a file that is not a resource.</summary>
    public string Name { get; }

    public XElement Root { get; }

    public Drawing Drawing { get; }

    /// <summary>The elements that have been used, in each style that they were used in.</summary>
    public ConcurrentDictionary<(XElement, SvgStyle), Figure> Props { get; } = new();

    public XElement this[string id] =>
        named.GetValueOrDefault(id) ?? throw new DrawingException($"{Name}: nothing is named \"{id}\"");

    /// <summary>Parses a file once in the process, or once in the run when the run replaces that resource.</summary>
    public static SvgFile Open(string name)
    {
        bool replaced = GameRun.CurrentOrNull?.Options.ResourceOverrides.ContainsKey(name) == true;
        return (replaced ? GameRun.State<Replaced>() : Shipped).GetOrAdd(name, static name => new SvgFile(name));
    }

    /// <summary>The element that a link such as "#fir" or "../plants.svg#fir" leads to.</summary>
    public static XElement Follow(XElement from, string? link)
    {
        if (link?.Split('#') is not [var path, var id]) throw Fault(from, $"the link \"{link}\" names no element");
        var file = Of(from);
        try
        {
            if (path.Length > 0) file = Open(Beside(file.Name, path));
            return file[id];
        }
        catch (DrawingException e)
        {
            throw Fault(from, e.Message);
        }
    }

    public static DrawingException Fault(XElement element, string problem) =>
        new($"{Of(element).Name}, line {((IXmlLineInfo)element).LineNumber}: {problem}");

    public static SvgFile Of(XElement element) => element.Document!.Annotation<SvgFile>()!;

    private static string Beside(string name, string relative)
    {
        var steps = name.Split('/').SkipLast(1).ToList();
        foreach (string step in relative.Split('/'))
        {
            if (step == ".." && steps is [.., not ".."]) steps.RemoveAt(steps.Count - 1);
            else steps.Add(step);
        }
        return string.Join('/', steps);
    }

    private sealed class Replaced : ConcurrentDictionary<string, SvgFile>;
}
