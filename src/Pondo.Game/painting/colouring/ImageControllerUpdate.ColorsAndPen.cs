public sealed partial class ImageControllerUpdate
{
    /// <summary>One region of the picture with its pen, which leaves when nothing is left for it to paint.</summary>
    public sealed class ColorsAndPen
    {
        private ImageControllerUpdate main = null!;
        private Action? action;
        private int countOutOfReach;

        /// <summary>The colour that marks the region in the picture.</summary>
        public required Color fromColor { get; init; }

        public required Color toColor { get; init; }

        public required Pen pen { get; init; }

        /// <summary>The pixels of the source colour in the whole picture when it started.</summary>
        public float countFreePixels { get; private set; }

        public float countPaintedPixels { get; private set; }

        public bool isEnd { get; private set; }

        internal Color32? Source { get; private set; }

        internal Color32 Target { get; private set; }

        public void Init(ImageControllerUpdate owner, float freeCount)
        {
            (main, countFreePixels) = (owner, freeCount);
            (Source, Target) = (fromColor.AsPixel(), (Color32)toColor);
            countOutOfReach = CountOnUnpaintableEdges();
            action = () => main.Draw(fromColor, toColor);
            pen.OnClick += action;
            EndIfPainted();
        }

        public void AddPaintedPixels()
        {
            countPaintedPixels++;
            EndIfPainted();
        }

        /// <summary>Colours the whole region at once.</summary>
        public void DrawAllFreePixels()
        {
            if (Source is { } source) main.texture.Pixels.Replace(source, Target);
            main.texture.Apply();
        }

        private int CountOnUnpaintableEdges()
        {
            if (Source is not { } source) return 0;
            int count = main.texture.Row(0).Count(source);
            for (int y = FirstPaintable; y < main.texture.Height; y++)
            {
                if (main.texture[0, y] == source) count++;
            }

            return count;
        }

        private void EndIfPainted()
        {
            if (isEnd || countPaintedPixels < countFreePixels - countOutOfReach) return;
            pen.End();
            pen.OnClick -= action;
            Log.Info("END!!!");
            isEnd = true;
        }
    }
}
