/*
 * Renders an SVG file, or one named group of it, to a PNG with the game's own renderer. The action
 * built by Create passes the parsed options to Draw, which loads the drawing, measures what it
 * draws, picks the area to show, and then sets up a display and camera for one saved picture. A
 * DrawingException from any of these steps becomes a message and exit code 1.
 */
using System.CommandLine;

namespace Pondo.Dev;

/// <summary>./dev draw: a drawing, or one group of it, as the game would show it.</summary>
internal static class DrawCommand
{
    public static Command Create()
    {
        Argument<string> file = new("file") { Description = "An SVG file." };
        Option<string> output = new("--out") { Description = "The PNG to write.", Required = true };
        Option<string> group = new("--group") { Description = "Only the group of that name, also one in defs." };
        Option<int> width = new("--width") { Description = "Its longer side.", DefaultValueFactory = _ => 1280 };
        Command command = new("draw", "Renders a drawing to a PNG.") { file, output, group, width };
        command.SetAction(given =>
        {
            try
            {
                Draw(given.GetValue(file)!, given.GetValue(group), given.GetValue(output)!, given.GetValue(width));
                return 0;
            }
            catch (DrawingException e)
            {
                Console.Error.WriteLine(e.Message);
                return 1;
            }
        });
        return command;
    }

    private static void Draw(string file, string? group, string output, int longerSide)
    {
        using GameRun run = new(new() { LogSink = entry => Console.Error.WriteLine(entry) });
        var drawing = Drawings.LoadFile(file);
        var drawn = (group is null ? drawing.Place().Root : drawing.Create(group)).DrawnBounds();
        // Checked before any view is derived from the bounds, and even when a view box would be
        // used instead.
        if (drawn.Width <= 0) throw new DrawingException($"{file}: nothing is drawn; name a group with --group");

        // The whole drawing is framed by its view box if it has one. A group, or a drawing without
        // one, gets its drawn bounds plus a tenth: 200 by 100 becomes 220 by 110.
        var view = (group is null ? drawing.ViewBox : null) ?? Rect.Around(drawn.Center, drawn.Size * 1.1f);
        // Scales the longer side to the wanted length and keeps the proportions: a 200 by 100 view
        // at 1280 gives 1280 by 640.
        Display.Size = Vector2.Round(view.Size * (longerSide / Math.Max(view.Width, view.Height)));
        new Node("Camera") { Position = view.Center.WithZ(-10) }
            .Add(new Camera { Size = view.Height / 2, Background = Color.Hex("#c8d2dc") });
        FrameRenderer.SavePng(output, (int)Display.Width, (int)Display.Height);
    }
}
