using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform;
using Platform.UI;

namespace Platform.Benchmarks;

/// <summary>A scrolling list of 200 or 1,000 rows on the headless renderer: one frame while it scrolls, and one full relayout.</summary>
[MemoryDiagnoser]
public class BenchmarkScrollingList
{
    [Params(200, 1000)]
    public int rows;

    private ScrollRect m_List = null!;
    private HeadlessRenderer m_Renderer = null!;
    private float m_Offset;

    [GlobalSetup]
    public void Setup()
    {
        Engine.Reset();
        DeviceInfo.screenWidth = 1080;
        DeviceInfo.screenHeight = 1920;
        m_Renderer = (HeadlessRenderer)Drawing.current;
        Canvas canvas = UIBuilder.Canvas();
        m_List = UIBuilder.ScrollView(canvas.gameObject, "List");
        m_List.rectTransform.Stretch(40f, 40f, 200f, 200f);
        for (int i = 0; i < rows; i++)
        {
            Image row = UIBuilder.Panel(m_List.content!.gameObject, "Row" + i, Color32.white);
            row.rectTransform.Preferred(height: 88f);
            UIBuilder.Label(row.gameObject, "Name", "Player " + (i + 1), 36).rectTransform.Stretch(left: 110f, right: 110f);
            Image bar = UIBuilder.Panel(row.gameObject, "Points", new Color32(70, 130, 220));
            bar.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(90f, 20f));
            bar.type = Image.Type.Filled;
            bar.fillAmount = 1f - i / (float)rows;
        }
        Engine.RunFrame(1f / 60f);
        Engine.RunFrame(1f / 60f);
        if (m_List.content!.gameObject.childCount != rows || m_Renderer.commands.Count == 0)
            throw new InvalidOperationException($"the list holds {m_List.content.gameObject.childCount} rows and drew {m_Renderer.commands.Count} commands");
    }

    [GlobalCleanup]
    public void Cleanup() => Engine.Reset();

    /// <summary>The content moves a little each frame, as in a flick: placement, culling and drawing.</summary>
    [Benchmark]
    public int ScrollFrame()
    {
        m_Offset = (m_Offset + 7f) % 4000f;
        m_List.content!.anchoredPosition = new Vector2(0f, m_Offset);
        Engine.RunFrame(1f / 60f);
        return m_Renderer.commands.Count;
    }

    /// <summary>Every row is laid out again (a data refresh), then the frame is drawn.</summary>
    [Benchmark]
    public int RelayoutFrame()
    {
        LayoutRebuilder.MarkLayoutForRebuild(m_List.content!);
        Engine.RunFrame(1f / 60f);
        return m_Renderer.commands.Count;
    }
}
