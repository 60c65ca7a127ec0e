/*
 * Drives the box's progress picture in one of two modes, endless or a set fraction. The endless
 * mode runs a routine on the box and, if asked, a rotation on the picture. The flag
 * endless_process_enabled records it, so that OnVisibilityChanged can start the routine again when
 * the box returns. Setting a fraction or hiding the picture ends the endless mode first.
 */
namespace JOV;

public partial class WarningPanel
{
    private bool endless_process_enabled;

    public Image? process_indicator { get; init; }

    /// <summary>Shows that something is going on whose end is not known.</summary>
    public WarningPanel SetEndlessProgress(bool with_rotation = true)
    {
        if (endless_process_enabled || process_indicator is null) return this;
        process_indicator.Node.Active = true;
        if (with_rotation) process_indicator.Node.Add(new EndlessRotation());
        // On a node that is not live no routine starts, but the flag set next lets
        // OnVisibilityChanged start it later.
        RunEndlessProgress();
        endless_process_enabled = true;
        return this;
    }

    /// <param name="percent">From 0 to 1.</param>
    public WarningPanel SetProgress(float percent)
    {
        if (process_indicator is null) return this;
        try
        {
            // A running routine would overwrite the fill set below on its next step.
            StopEndlessProgress();
            process_indicator.Node.Active = true;
            process_indicator.Fill = percent;
        }
        catch (Exception e)
        {
            Utils.LogException(e, "Warning Panel progress");
        }

        return this;
    }

    public WarningPanel HideProgressIndicator()
    {
        StopEndlessProgress();
        process_indicator?.Node.Active = false;
        return this;
    }

    private void RunEndlessProgress()
    {
        if (Node.IsLive) StartRoutine(new EndlessIndicatorAction(process_indicator!));
    }

    private void StopEndlessProgress()
    {
        if (!endless_process_enabled) return;
        endless_process_enabled = false;
        StopRoutines();

        var indicator = process_indicator!.Node;
        foreach (var rotation in indicator.GetAllInChildren<EndlessRotation>(includeInactive: true))
        {
            rotation.Enabled = false;
            rotation.Destroy();
        }

        (indicator.LocalAngle, indicator.LocalScale) = (0, Vector3.One);
    }

    /// <summary>Fills and empties the image, mirroring it at each turn so that the fill seems to run on.</summary>
    private sealed class EndlessIndicatorAction(Image indicator) : RoutineObject
    {
        public override bool MoveNext()
        {
            // A triangle wave over two seconds of real time: 0 gives 0, 0.5 gives 0.5, 1 gives 1
            // and 1.5 gives 0.5.
            indicator.Fill = 1 - MathF.Abs(Mathx.Repeat(Clock.RealTime, 2) - 1);
            var node = indicator.Node;
            if (indicator.Fill is < 0.01f or > 0.99f) node.LocalScale = new(-node.LocalScale.X, 1, 1);
            return true;
        }
    }
}
