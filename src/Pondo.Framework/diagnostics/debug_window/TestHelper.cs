/*
 * Draws a small overlay with immediate Gui calls, anew at each update, and keeps its counts from
 * the events of the log and of AdsManager. OnLateUpdate refreshes the status text once a second,
 * and OnUpdate draws the text it finds. Errors gather in errorsList; OpenLog takes a copy, and
 * while that copy is shown OnUpdate draws nothing else and Pointer.SendsEvents is off. OnEnable
 * and OnDisable must stay paired in what they subscribe.
 */
using System.Text;
using JOV.ADS;

namespace JOV;

public sealed partial class HiddenInformation
{
    /// <summary>A testers' overlay for every scene: its state, a slider for the time scale, and the errors.</summary>
    public sealed class TestHelper : Component
    {
        /// <summary>About how many characters fit a line of the error log.</summary>
        private const int LineLength = 55;

        private readonly StringBuilder errorsList = new();
        private Rect systemInfoRect, errorContentRect;
        private float fontSize, nextUpdateTime;
        /// <summary>
        /// additionalLine counts the extra lines that wrapping adds to the error log, for the
        /// height computed in OpenLog; bannerVisibleTime counts one-second ticks.
        /// </summary>
        private int additionalLine, bannerVisibleTime, interShownCount, lastFPS;
        private bool open = true;
        private bool openErrorsLog, drag, firstChange;
        private string errorContent = "";
        private Vector2 scrollPosition, startTouch;

        internal Rect mainBtnRect { get; private set; }

        internal int errorsCount { get; private set; }

        internal string totalSystemInfo { get; private set; } = "";

        /// <summary>The pointer from the screen's upper left corner, as the overlay measures.</summary>
        private static Vector2 Touch => Pointer.Position with { Y = Display.Height - Pointer.Position.Y };

        protected override void OnEnable()
        {
            var (w, h) = (Display.Width, Display.Height);
            // Width follows the longer side and height the shorter, so the button has the same
            // size in both orientations. On 1080 by 1920 it is 124.8 by 64.8 with a font of 32.
            mainBtnRect = new(0.01f * w, 0.5f * h, MathF.Max(w, h) * 0.065f, MathF.Min(w, h) * 0.06f);
            systemInfoRect = new(5, 0, 0.5f * w, 0.5f * h);
            fontSize = (int)(mainBtnRect.Height * 0.5f);
            Log.Written += HandleLog;
            AdsManager.OnInterstitialShown += CountAd;
            AdsManager.OnRewardedShown += CountAd;
        }

        protected override void OnDisable()
        {
            Log.Written -= HandleLog;
            AdsManager.OnInterstitialShown -= CountAd;
            AdsManager.OnRewardedShown -= CountAd;
            // Otherwise Pointer.SendsEvents would stay false with no log left to close.
            if (openErrorsLog) CloseLog();
        }

        protected override void OnUpdate()
        {
            if (openErrorsLog)
            {
                DrawLog();
                return;
            }

            var button = mainBtnRect;
            open = Gui.Toggle(button, open, open ? "Hide" : lastFPS.ToString(), fontSize);
            if (open)
            {
                Gui.Label(systemInfoRect, totalSystemInfo, fontSize);
                DrawTimeScale(new(button.X + 1.1f * button.Width, button.Y, 3 * button.Width, button.Height));
            }

            Rect below = new(button.X, button.Max.Y + 3, 2 * button.Width, button.Height);
            if (errorsCount > 0 && Gui.Button(below, $"ERRORS: {errorsCount}", fontSize)) OpenLog();
        }

        protected override void OnLateUpdate()
        {
            DragButton();
            // Real time keeps the refresh at one a second whatever the time scale, even at 0.
            if (Clock.RealTime <= nextUpdateTime) return;
            nextUpdateTime = Clock.RealTime + 1;

            // The hair keeps an even 60 from being cut down to 59.
            lastFPS = (int)(1 / Display.FrameDuration + 0.001f);
            if (AdsManager.GetBannerVisible()) bannerVisibleTime++;
            if (open) totalSystemInfo = Status();
        }

        private void CountAd() => interShownCount++;

        private void HandleLog(LogEntry entry)
        {
            if (!entry.IsError) return;
            errorsCount++;
            AppendLine("-- ", entry.Message);
            // The innermost exception is where the failure began; without a trace, no call lines
            // follow.
            var trace = entry.Exception?.GetBaseException().StackTrace ?? "";
            var calls = trace.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            foreach (var line in calls.Take(3)) AppendLine(" > ", line);
            errorsList.Append('\n');
        }

        private void AppendLine(string lead, string text)
        {
            errorsList.Append(lead).Append(text).Append('\n');
            // Whole-number division: a text of 120 characters adds 2 lines to the one its line
            // break counts for.
            additionalLine += text.Length / LineLength;
        }

        /// <summary>
        /// Keeps the distance from pointer to centre, so the button does not jump when grabbed.
        /// Pressed at (110, 505) with the centre at (100, 500), startTouch is (-10, -5); a move to
        /// (210, 505) puts the centre at (200, 500).
        /// </summary>
        private void DragButton()
        {
            if (Pointer.Raw.Pressed && mainBtnRect.Contains(Touch))
            {
                (startTouch, drag) = (mainBtnRect.Center - Touch, true);
            }

            drag &= Pointer.Raw.Held;
            if (drag) mainBtnRect = Rect.Around(Touch + startTouch, mainBtnRect.Size);
        }

        private string Status()
        {
            var (scene, seconds) = (SceneGraph.Active, (int)Clock.RealTime);
            var inter = AdsManager.IsInterstitialReady() ? "Ready" : "Loading";
            var banner = AdsManager.GetBannerVisible()
                ? $"{bannerVisibleTime} sec visible"
                : $"HIDDEN (Total {bannerVisibleTime} sec)";
            var fps = lastFPS switch
            {
                < 15 => $"<color=red> FPS: {lastFPS}</color>",
                < 50 => $"<color=orange> FPS: {lastFPS}</color>",
                _ => $" FPS: {lastFPS}",
            };
            return $"Scene: <b>{scene.Name}</b> : {(int)(Clock.Time - scene.LoadedAt)} sec"
                + $"\nInter: {inter} (Count {interShownCount}) {AdsManager.GetInfoLastActiveAd(AdKind.Interstitial)}"
                + $"\nBanner: {banner}\nTime: {seconds / 60:D2}:{seconds % 60:D2}{fps}";
        }

        private void DrawTimeScale(Rect area)
        {
            // The slider works in halves, 0 to 6 for scales 0 to 3. Dragged to 3.7 it is cut to 3
            // and gives 1.5; the comparison leaves a scale alone that the slider did not change.
            var shown = Clock.TimeScale * 2;
            var chosen = Gui.Slider(area, shown, 0, 6);
            if (chosen != shown) SetTimeScale((int)chosen * 0.5f);
            Gui.Label(area with { Y = area.Y - area.Height }, $"<b>Scale x{Clock.TimeScale}</b>", fontSize);
        }

        private void SetTimeScale(float scale)
        {
            Clock.TimeScale = scale;
            // The audio groups are told to handle the time scale only once, at the first change; a
            // return to 1 does not undo it.
            if (firstChange) return;
            firstChange = true;
            foreach (var group in AudioController.GetGroups()) group.HandleTimeScale = true;
        }

        private void OpenLog()
        {
            errorContent = errorsList.ToString();
            var lines = errorContent.Count('\n');
            Log.Info($"Font size = {fontSize}");
            Log.Info($"{lines}");
            // Ten line breaks and 3 wrapped lines give 13 line heights. The scroll position is
            // then set to that height, to open at the newest errors.
            errorContentRect = new(0, 0, 0.95f * Display.Width, Gui.LineHeight(fontSize) * (lines + additionalLine));
            scrollPosition.Y = errorContentRect.Height;
            (Pointer.SendsEvents, openErrorsLog) = (false, true);
        }

        private void DrawLog()
        {
            var content = errorContentRect;
            scrollPosition = Gui.BeginScroll(new(5, 0, Display.Width - 15, Display.Height), scrollPosition, content);
            // An unlabelled button over the content lets a tap there close the log. CloseLog
            // empties the text, but the drawing runs on to EndScroll, which must match
            // BeginScroll.
            if (Gui.Button(content with { Width = content.Width - 20 }, "")) CloseLog();
            Gui.Label(content, errorContent, fontSize);
            Gui.EndScroll();
        }

        private void CloseLog() => (errorContent, Pointer.SendsEvents, openErrorsLog) = ("", true, false);
    }
}
