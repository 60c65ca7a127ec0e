namespace JOV;

/// <summary>The status line: one line of text over everything.</summary>
public class ServiceMessage : AgentObject<ServiceMessage>
{
    public const string template_path = "ServiceMessage";

    public required Label message { get; init; }

    /// <summary>The template was missing: this is a bare component on the service host, and shows nothing.</summary>
    public bool is_empty_template { get; private set; }

    /// <param name="duration">In game time; 0 leaves the line until it is hidden.</param>
    public static ServiceMessage Show(string message, float duration = 0)
    {
        if (!CheckUIAgent(template_path, addAtBeginning: false)) CheckAgent().is_empty_template = true;
        var line = agent!;
        if (line.is_empty_template) return line;
        line.Node.Active = true;
        line.SetMessage(message).CancelCalls();
        return duration > 0 ? line.HideDelay(duration) : line;
    }

    public static void Hide(float delay = 0)
    {
        if (delay > 0) agent?.HideDelay(delay);
        else agent?.HideMessage();
    }

    public ServiceMessage SetMessage(string text)
    {
        if (!is_empty_template) message.Text = text;
        return this;
    }

    public ServiceMessage SetAlligment(Align anchor)
    {
        if (!is_empty_template) message.Align = anchor;
        return this;
    }

    /// <summary>Pins the line to a corner, an edge or the centre of the screen.</summary>
    public ServiceMessage SetPosition(Align anchor)
    {
        if (!is_empty_template) Node.Element().At(anchor);
        return this;
    }

    public ServiceMessage HideDelay(float delay)
    {
        After(delay, HideMessage);
        return this;
    }

    public void HideMessage()
    {
        if (!is_empty_template) Node.Active = false;
    }
}
