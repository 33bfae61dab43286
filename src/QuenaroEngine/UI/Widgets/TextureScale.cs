/*
 * Resamples a texture's pixels into a new array and then rebuilds the texture from it. Both public
 * methods lead to one routine that checks the sizes, snapshots the pixels into a job and hands
 * each thread its own range of rows. The calling thread samples the last range itself and waits
 * for the others. Only that thread touches the texture, before the workers start and after they
 * finish.
 */
using Platform;

namespace QuenaroEngine;

/// <summary>
/// Rescales a texture in place, its rows split over worker threads. Each call keeps its own arrays and ratios, so
/// rescales may run side by side; the workers only read the source pixels and write their own rows.
/// </summary>
public static class TextureScale
{
    /// <summary>Nearest pixel.</summary>
    public static void Point(Texture2D texture, int newWidth, int newHeight) => ThreadedScale(texture, newWidth, newHeight, bilinear: false);

    /// <summary>Blends the four pixels around each sample; a side of 1 pixel repeats its edge.</summary>
    public static void Bilinear(Texture2D texture, int newWidth, int newHeight) => ThreadedScale(texture, newWidth, newHeight, bilinear: true);

    private sealed class Job(Color32[] source, int width, int height, int newWidth, int newHeight, bool bilinear)
    {
        public readonly Color32[] newColors = new Color32[newWidth * newHeight];
        /// <summary>
        /// Source pixels per new pixel. Going from 4 to 8 wide, nearest uses 4 / 8 = 0.5, while
        /// bilinear uses 3 / 8 = 0.375, keeping a right-hand neighbour to blend with. For a source
        /// side of 1 the bilinear division gives infinity, whose inverse is a ratio of 0.
        /// </summary>
        private readonly float m_RatioX = bilinear ? 1f / (newWidth / (float)(width - 1)) : width / (float)newWidth;
        private readonly float m_RatioY = bilinear ? 1f / (newHeight / (float)(height - 1)) : height / (float)newHeight;

        /// <summary>
        /// The end row is exclusive; ranges must not overlap, since the array is written without
        /// locks.
        /// </summary>
        public void Sample(int startRow, int endRow)
        {
            for (int y = startRow; y < endRow; y++)
                for (int x = 0; x < newWidth; x++)
                    newColors[y * newWidth + x] = bilinear ? BilinearAt(x, y) : PointAt(x, y);
        }

        private Color32 PointAt(int x, int y)
        {
            // The row is cut to a whole number before multiplying by the width; otherwise row 0.5
            // of a 4-wide source would shift the sample two columns.
            int index = (int)((int)(m_RatioY * y) * (float)width + m_RatioX * x);
            return source[Math.Clamp(index, 0, source.Length - 1)];
        }

        private Color32 BilinearAt(int x, int y)
        {
            int yFloor = (int)MathF.Floor(y * m_RatioY);
            int xFloor = (int)MathF.Floor(x * m_RatioX);
            // The fractions weigh the right and lower neighbours: at ratio 0.375, x = 7 falls at
            // 2.625, taking 0.375 of pixel 2 and 0.625 of pixel 3.
            float fx = x * m_RatioX - xFloor, fy = y * m_RatioY - yFloor;
            int row1 = Math.Min(yFloor, height - 1) * width, row2 = Math.Min(yFloor + 1, height - 1) * width;
            int x1 = Math.Min(xFloor, width - 1), x2 = Math.Min(xFloor + 1, width - 1);
            return Lerp(Lerp(source[row1 + x1], source[row1 + x2], fx), Lerp(source[row2 + x1], source[row2 + x2], fx), fy);
        }

        private static Color32 Lerp(Color32 p, Color32 q, float f) => new(Channel(p.r, q.r, f), Channel(p.g, q.g, f), Channel(p.b, q.b, f), Channel(p.a, q.a, f));

        /// <summary>
        /// The subtraction is done in int, so a falling channel works: 200 towards 100 at 0.25
        /// gives 175.
        /// </summary>
        private static byte Channel(byte p, byte q, float f) => (byte)Math.Clamp(MathF.Round(p + (q - p) * f), 0f, 255f);
    }

    private static void ThreadedScale(Texture2D texture, int newWidth, int newHeight, bool bilinear)
    {
        if (!texture || newWidth < 1 || newHeight < 1 || texture.width < 1 || texture.height < 1)
        {
            PlatformLog.Warning($"TextureScale> Cannot rescale to {newWidth} x {newHeight}");
            return;
        }
        var job = new Job(texture.GetPixels32(), texture.width, texture.height, newWidth, newHeight, bilinear);
        // Capping at the row count leaves at least one row per slice.
        int cores = Math.Min(Environment.ProcessorCount, newHeight);
        if (cores < 2)
            job.Sample(0, newHeight);
        else
        {
            int slice = newHeight / cores;
            var workers = new Thread[cores - 1];
            for (int i = 0; i < workers.Length; i++)
            {
                // Declared inside the loop so each thread's lambda captures its own start;
                // capturing i would let a thread see a later value.
                int start = slice * i;
                workers[i] = new Thread(() => job.Sample(start, start + slice)) { IsBackground = true, Name = "TextureScale" };
                workers[i].Start();
            }
            // The last range also takes the remainder: 10 rows on 4 cores give workers rows 0-1,
            // 2-3 and 4-5, and this thread 6-9.
            job.Sample(slice * (cores - 1), newHeight);
            // All rows must be written before the array is read below.
            foreach (Thread worker in workers)
                worker.Join();
        }
        texture.Reinitialize(newWidth, newHeight, ToBytes(job.newColors));
        texture.Apply();
    }

    /// <summary>
    /// Lays out four bytes per pixel in the order r, g, b, a, keeping the row order.
    /// </summary>
    private static byte[] ToBytes(Color32[] colors)
    {
        var bytes = new byte[colors.Length * 4];
        for (int i = 0; i < colors.Length; i++)
        {
            bytes[i * 4] = colors[i].r;
            bytes[i * 4 + 1] = colors[i].g;
            bytes[i * 4 + 2] = colors[i].b;
            bytes[i * 4 + 3] = colors[i].a;
        }
        return bytes;
    }
}
