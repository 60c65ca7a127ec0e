namespace Pondo.Autoplay;

/// <summary>
/// Watches a game until it is disposed, and leaves a numbered contact sheet of each scene that it passes through.
/// </summary>
public sealed class SceneRecorder : IDisposable
{
    private const int MostCells = 12;
    private const int FirstInterval = 60;

    private readonly HeadlessGame game;
    private readonly string folder;
    private ContactSheet sheet = new();
    private Scene? scene;
    private int sheets, frames, interval;

    public SceneRecorder(HeadlessGame game, string folder)
    {
        (this.game, this.folder) = (game, folder);
        game.Ticked += Watch;
    }

    public void Dispose()
    {
        game.Ticked -= Watch;
        FinishSheet();
    }

    private void Watch()
    {
        if (SceneGraph.Active != scene)
        {
            FinishSheet();
            (scene, frames, interval) = (SceneGraph.Active, 0, FirstInterval);
        }

        // The first picture waits for the curtain to lift.
        if (++frames < FirstInterval || (frames - FirstInterval) % interval != 0) return;

        // A scene's length is not known beforehand: when the sheet is full, the pictures get twice as far apart.
        if (sheet.Count == MostCells)
        {
            sheet.Thin();
            interval *= 2;
        }

        sheet.Add(game.Screenshot(), $"{scene.Name}  {frames / 60} s");
    }

    private void FinishSheet()
    {
        if (sheet.Count > 0) sheet.Save(Path.Combine(folder, $"{++sheets:00}-{scene!.Name}.png"));
        sheet.Dispose();
        sheet = new();
    }
}
