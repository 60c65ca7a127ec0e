using JOV.Localization;

namespace JOV.SceneManagement;

public abstract partial class SceneLoaderBase
{
    /// <summary>
    /// The resource phase: runs the queued loadables in order, showing their progress and their bytes.
    /// </summary>
    private sealed class LoadResources : RoutineObject
    {
        private readonly string loading_message;

        /// <summary>Those that had their turn, so that one which never gets done is not run for ever.</summary>
        private readonly HashSet<ILoadable> passedOver = new(ReferenceEqualityComparer.Instance);
        private ILoadable? running;
        private float load_percent;
        private float done_percent;
        private ServiceMessage? status;

        public LoadResources()
        {
            loading_message = LocalizationManager.GetLanguage() == Languages.Language.Russian
                ? " Пожалуйста, подождите, скачивается обновление."
                : " Please wait, the update is downloading.";
            LogMessage($"Load resources for scene count: {Queue.Count}");
        }

        public override bool MoveNext()
        {
            if (running is { isDone: false }) passedOver.Add(running);
            foreach (var (index, loadable) in Queue.Index())
            {
                if (loadable.isDone || passedOver.Contains(loadable)) continue;
                running = loadable;
                done_percent = (float)index / Queue.Count;
                Current = Wait.For(HandleLoadable(loadable, this));
                return true;
            }

            HandleMessage(null);
            Queue.Clear();
            LogMessage("Load resources for scene done!");
            return false;
        }

        /// <summary>The shown value moves by at most 1 a second, so that it does not jump.</summary>
        public void UpdateLoadPercent(float progress)
        {
            var reached = done_percent + progress / Math.Max(Queue.Count, 1);
            load_percent = Mathx.MoveTowards(load_percent, reached, Clock.DeltaTime);
            ChangeLoadProgress(load_percent);
        }

        public void HandleMessage(string? progressBytes)
        {
            if (string.IsNullOrEmpty(progressBytes))
            {
                status?.HideMessage();
                status = null;
                return;
            }

            if (status is not { Node.Active: true })
            {
                status = ServiceMessage.Show(loading_message);
                status.SetPosition(Align.LowerCenter).SetAlligment(Align.UpperRight);
            }

            status.SetMessage(progressBytes + loading_message);
        }
    }
}
