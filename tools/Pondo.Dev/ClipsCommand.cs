/*
 * Renders a character's clips offscreen and saves them as numbered PNG sheets. Write summons the
 * actor inside a game run, checks the requested states, sets up a camera to fit and splits the
 * states into sheets. DrawRow then poses the actor frame by frame, renders each pose into a small
 * cell and copies it to the sheet. It replaces the actor's controller, so Write takes the clips
 * from the first one beforehand.
 */
using System.CommandLine;
using System.Reflection;
using SkiaSharp;

namespace Pondo.Dev;

/// <summary>./dev clips: contact sheets of a character, a labelled row of frames for each state.</summary>
internal static class ClipsCommand
{
    /// <summary>
    /// Cell is in pixels, so a sheet is 8 * 220 = 1760 wide and at most 6 * 220 = 1320 high.
    /// </summary>
    private const int Frames = 8, RowsPerSheet = 6, Cell = 220;

    public static Command Create()
    {
        Argument<string> character = new("character") { Description = "A member of Cast, such as Pondo." };
        Argument<string[]> clips = new("clip") { Description = "The states to show; all when none is named." };
        Option<string> output = new("--out") { Description = "The folder for the sheets.", Required = true };
        Command command = new("clips", "Renders contact sheets of a character's clips.") { character, clips, output };
        command.SetAction(given =>
        {
            // An unknown character or state arrives here as an ArgumentException and ends with its
            // message and exit code 1; other types of exception pass through.
            try
            {
                Write(given.GetValue(character)!, given.GetValue(clips) ?? [], given.GetValue(output)!);
                return 0;
            }
            catch (ArgumentException e)
            {
                Console.Error.WriteLine(e.Message);
                return 1;
            }
        });
        return command;
    }

    private static void Write(string character, string[] states, string folder)
    {
        using GameRun run = new(new() { LogSink = entry => Console.Error.WriteLine(entry) });
        var actor = Summon(character);
        var controller = actor.Require<Animator>().Controller;
        var clips = controller.Clips;
        // Checked before anything is written, so one unknown state stops the whole request.
        if (states.FirstOrDefault(state => !clips.ContainsKey(state)) is { } unknown)
            throw new ArgumentException($"{character} has no \"{unknown}\", only: {controller}");
        if (states.Length == 0) states = [.. clips.Keys.Order(StringComparer.OrdinalIgnoreCase)];

        // Measured once, before any clip is posed, so all frames share one scale.
        var bounds = actor.DrawnBounds();
        // The larger extent plus 36% leaves room for movement: bounds of 2 by 3 give a side of
        // 4.08, a camera size of 2.04 and a camera height of about 1.8.
        var side = Math.Max(bounds.Width, bounds.Height) * 1.36f;
        Display.Size = new(Cell, Cell);
        new Node("Camera") { Position = new(0, side * 0.44f, -10) }
            .Add(new Camera { Size = side / 2, Background = Color.Hex("#d5ebc8") });

        Directory.CreateDirectory(folder);
        // Fourteen states make three sheets, 01 and 02 with six rows and 03 with two; the last
        // sheet is only as high as its rows need.
        foreach (var (number, rows) in states.Chunk(RowsPerSheet).Index())
        {
            var file = Path.Combine(folder, $"{character.ToLowerInvariant()}-{number + 1:00}.png");
            using var sheet = SKSurface.Create(new SKImageInfo(Frames * Cell, rows.Length * Cell));
            foreach (var (row, state) in rows.Index()) DrawRow(sheet.Canvas, row, actor, state, clips[state]);
            using var image = sheet.Snapshot();
            using var png = image.Encode();
            File.WriteAllBytes(file, png.ToArray());
            Console.WriteLine($"{file}: {string.Join(", ", rows)}");
        }
    }

    /// <summary>Calls the method of <see cref="Cast"/> of that name with its default arguments.</summary>
    private static Node Summon(string character)
    {
        // Only methods that return a Node and can do without arguments count as characters. Their
        // names are matched regardless of case.
        var members = typeof(Cast).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(method => method.ReturnType == typeof(Node) && method.GetParameters().All(p => p.IsOptional))
            .ToDictionary(method => method.Name, StringComparer.OrdinalIgnoreCase);
        if (!members.TryGetValue(character, out var member))
            throw new ArgumentException($"The cast has no {character}, only: {string.Join(", ", members.Keys)}");
        // Type.Missing makes reflection fill in each parameter's default value.
        return (Node)member.Invoke(null, [.. member.GetParameters().Select(_ => Type.Missing)])!;
    }

    private static void DrawRow(SKCanvas canvas, int row, Node actor, string state, Clip clip)
    {
        // Alone in a controller, the state has no transition to leave by.
        var animator = actor.Require<Animator>();
        animator.Controller = new AnimatorController().State(state, clip);
        // At speed 0 the clip stays at the share given to Play while the game ticks below.
        animator.Speed = 0;

        // One cell serves all frames of the row, so each is copied to the sheet before the next is
        // drawn.
        using var cell = SKSurface.Create(new SKImageInfo(Cell, Cell));
        using SKFont font = new(SKTypeface.Default, 14);
        using SKPaint ink = new() { IsAntialias = true };
        for (var frame = 0; frame < Frames; frame++)
        {
            // A loop is sampled at 0, 1/8 up to 7/8, since its end would repeat its start; any
            // other clip at 0, 1/7 up to 1, so its final pose is shown.
            var share = (float)frame / (clip.Loops ? Frames : Frames - 1);
            animator.Play(state, layer: 0, at: share);
            for (var tick = 0; tick < 10; tick++) GameRun.Current.Tick();
            FrameRenderer.Draw(cell.Canvas, Cell, Cell);
            canvas.DrawSurface(cell, frame * Cell, row * Cell);

            // The first frame carries the state's name, the others their time in the clip: frame 4
            // of a loop of length 2 reads 1.00.
            var label = frame > 0 ? $"{share * clip.Length:0.00}" : clip.Loops ? $"{state} (loop)" : state;
            canvas.DrawText(label, frame * Cell + 4, row * Cell + 15, SKTextAlign.Left, font, ink);
        }
    }
}
