/*
 * Builds a demo screen entirely in code. Boot registers Build as the scene's builder and then asks
 * for that scene by name; Build makes one canvas and hands its root object to BuildList,
 * BuildControls and BuildOverlays in turn. Those helpers share only the colour fields, and they
 * place their parts by fixed sizes and offsets, so moving one part means checking its neighbours'
 * numbers. FrameSprite and DiscSprite paint the textures that the sliced image and the round mask
 * need.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop;

/// <summary>
/// A tour of the UI canvas for checking it by eye: nested panels, a 200-row scrolling list with inertia
/// and elastic ends, buttons, toggles, a slider, a text box, clipped content, sorted overlays, filled
/// and sliced images, markup and several scripts, a canvas drawn into a texture and a round sprite mask.
/// </summary>
public static class UiDemoScene
{
    public const string SceneName = "ui-demo";

    private static readonly Color32 s_Background = new(236, 238, 244);
    private static readonly Color32 s_Header = new(20, 83, 45);
    private static readonly Color32 s_Card = Color32.white;
    private static readonly Color32 s_Accent = new(214, 232, 66);

    public static void Boot()
    {
        SceneManager.Register(SceneName, 0, _ => Build());
        SceneManager.LoadSceneAsync(SceneName);
    }

    private static void Build()
    {
        Canvas canvas = UIBuilder.Canvas("Demo");
        GameObject root = canvas.gameObject;
        // Added first because siblings draw in tree order: added later, it would cover the parts
        // before it.
        UIBuilder.Panel(root, "Background", s_Background);

        // header: nested panels
        Image header = UIBuilder.Panel(root, "Header", s_Header);
        // The bar is 180 high, and the list and the controls card both start 210 down, which
        // leaves a gap of 30. A taller header needs both offsets changed too.
        header.rectTransform.TopBar(180f);
        Image badge = UIBuilder.Panel(header.gameObject, "Badge", s_Accent);
        badge.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(220f, 100f), new Vector2(-30f, 0f));
        UIBuilder.Label(badge.gameObject, "Text", "<b>ATP 250</b>", 40, TextAnchor.MiddleCenter, s_Header);
        Text title = UIBuilder.Label(header.gameObject, "Title", "Tennis Career  UI", 64, TextAnchor.MiddleLeft, Color32.white);
        title.rectTransform.Stretch(left: 40f);
        title.gameObject.AddComponent<Outline>().effectDistance = new Vector2(3f, -3f);

        BuildList(root);
        BuildControls(root);
        BuildOverlays(root);
    }

    private static void BuildList(GameObject root)
    {
        ScrollRect list = UIBuilder.ScrollView(root, "Ranking");
        list.rectTransform.Place(new Vector2(0f, 1f), new Vector2(520f, 1160f), new Vector2(30f, -210f));
        // At a preferred 88 each, the 200 rows ask for a height of 17600 against a view of 1160.
        // They go under list.content because the content is what scrolls.
        for (int i = 0; i < 200; i++)
        {
            Image row = UIBuilder.Panel(list.content!.gameObject, $"Row{i}", i % 2 == 0 ? s_Card : new Color32(246, 247, 251));
            row.rectTransform.Preferred(height: 88f);
            Text rank = UIBuilder.Label(row.gameObject, "Rank", $"{i + 1}.", 36, TextAnchor.MiddleRight);
            rank.rectTransform.Stretch(right: 400f);
            Text name = UIBuilder.Label(row.gameObject, "Name", RowName(i), 36);
            name.rectTransform.Stretch(left: 110f, right: 110f);
            Image points = UIBuilder.Panel(row.gameObject, "Points", new Color32(70, 130, 220));
            points.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(90f, 20f), new Vector2(-12f, 0f));
            points.type = Image.Type.Filled;
            points.fillMethod = Image.FillMethod.Horizontal;
            // The float divisor matters: in whole numbers i / 200 is 0 for each row and all the
            // bars would be full. Row 0 gets 1, row 100 gets 0.5 and row 199 gets 0.005.
            points.fillAmount = 1f - i / 200f;
        }
    }

    /// <summary>
    /// Cycles by the remainder, so any six neighbouring rows show every kind of name. Row 0 gives
    /// Player 1, row 6 gives Player 7, and the last arm takes remainder 5.
    /// </summary>
    private static string RowName(int i) => (i % 6) switch
    {
        0 => "Player " + (i + 1),
        1 => "Γιώργος Παππάς",
        2 => "Иван Петров",
        3 => "<color=#D03030>Rafael</color> <size=28>Núñez</size>",
        // the localisation service's shaper gives the letters the forms they take inside the word
        4 => ArabicShaper.Shape("محمد 12"),
        _ => "Łukasz Żółć",
    };

    /// <summary>
    /// The card's layout group stacks the children in the order they are added, so the order of the
    /// statements is the order on screen. Each child asks for its height through Preferred.
    /// </summary>
    private static void BuildControls(GameObject root)
    {
        Image card = UIBuilder.Panel(root, "Controls", s_Card);
        card.rectTransform.Place(new Vector2(1f, 1f), new Vector2(470f, 1160f), new Vector2(-30f, -210f));
        VerticalLayoutGroup column = card.gameObject.AddComponent<VerticalLayoutGroup>();
        column.padding = new RectOffset(24, 24, 24, 24);
        column.spacing = 20f;
        column.childForceExpandHeight = false;

        // The click listener captures this local, so the count lasts as long as the listener and
        // starts again at 0 with each build. It is raised before the text is formatted, so the
        // first click shows 1.
        int clicks = 0;
        Text counter = UIBuilder.Label(card.gameObject, "Counter", "Clicks: 0", 40);
        counter.rectTransform.Preferred(height: 60f);
        Button button = UIBuilder.Button(card.gameObject, "Play", "Play");
        button.rectTransform.Preferred(height: 110f);
        button.onClick.AddListener(() => counter.text = $"Clicks: {++clicks}");
        Button disabled = UIBuilder.Button(card.gameObject, "Locked", "Locked", color: new Color32(120, 120, 130));
        disabled.rectTransform.Preferred(height: 110f);
        disabled.interactable = false;

        ToggleGroup surfaces = card.gameObject.AddComponent<ToggleGroup>();
        foreach (string surface in new[] { "Clay", "Grass", "Hard" })
            UIBuilder.Toggle(card.gameObject, surface, surface, surface == "Clay", surfaces).rectTransform.Preferred(height: 80f);

        // Repeats the slider's starting value by hand: the listener is added after the slider is
        // built, so it writes the label only on a later change. Keep both 70s equal.
        Text volume = UIBuilder.Label(card.gameObject, "VolumeLabel", "Volume 70", 36);
        volume.rectTransform.Preferred(height: 50f);
        Slider slider = UIBuilder.Slider(card.gameObject, "Volume", 0f, 100f, 70f);
        slider.wholeNumbers = true;
        slider.rectTransform.Preferred(height: 90f);
        slider.onValueChanged.AddListener(v => volume.text = $"Volume {v:0}");

        // the text box sits 3 pixels inside a frame, so its border shows on all four edges
        Image nameFrame = UIBuilder.Panel(card.gameObject, "NameFrame", new Color32(150, 158, 178));
        nameFrame.rectTransform.Preferred(height: 100f);
        InputField field = UIBuilder.InputField(nameFrame.gameObject, "Name", "Player name");
        field.characterLimit = 16;
        field.rectTransform.Stretch(3f, 3f, 3f, 3f);

        // a wide strip inside a small mask: only its middle shows
        Image clip = UIBuilder.Panel(card.gameObject, "Clip", new Color32(30, 30, 40));
        clip.rectTransform.Preferred(height: 180f);
        clip.gameObject.AddComponent<RectMask2D>();
        Image strip = UIBuilder.Panel(clip.gameObject, "Strip", s_Accent);
        strip.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(900f, 60f));
        strip.rectTransform.localEulerAngles = new Vector3(0f, 0f, 20f);
        Text clipped = UIBuilder.Label(clip.gameObject, "Clipped", "This line is far too long to fit in its masked box", 44, TextAnchor.MiddleLeft, Color32.white);
        clipped.horizontalOverflow = HorizontalWrapMode.Overflow;
        clipped.rectTransform.Stretch(left: -60f);

        // a radial timer and a sliced frame from a texture made in code
        Image row = UIBuilder.Panel(card.gameObject, "Images", new Color32(0, 0, 0, 0));
        row.rectTransform.Preferred(height: 160f);
        Image timer = UIBuilder.Panel(row.gameObject, "Timer", new Color32(220, 80, 60));
        timer.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(150f, 150f));
        timer.type = Image.Type.Filled;
        timer.fillMethod = Image.FillMethod.Radial360;
        // fillOrigin is a plain int read according to the fill method, hence the cast. At 0.7 the
        // timer covers 252 of 360 degrees.
        timer.fillOrigin = (int)Image.Origin360.Top;
        timer.fillAmount = 0.7f;
        Image frame = UIBuilder.Panel(row.gameObject, "Frame", Color32.white, FrameSprite());
        frame.rectTransform.Place(new Vector2(1f, 0.5f), new Vector2(240f, 150f));
        UIBuilder.Label(frame.gameObject, "Text", "Sliced", 36, TextAnchor.MiddleCenter);
    }

    // a 24 x 24 rounded frame with 8-pixel borders, drawn pixel by pixel
    private static Sprite FrameSprite()
    {
        const int size = 24;
        var texture = new Texture2D(size, size) { name = "frame" };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Folds each pixel onto its distance from the nearest edge, so one test serves all
                // four corners: x = 0 and x = 23 both give 0.
                int dx = Math.Min(x, size - 1 - x), dy = Math.Min(y, size - 1 - y);
                // Picks the pixels outside a quarter circle of radius 4. At (0, 3) the sum is 16 +
                // 1 = 17, so the pixel is cleared; at (1, 2) it is 9 + 4 = 13, so it stays.
                bool corner = dx < 4 && dy < 4 && (4 - dx) * (4 - dx) + (4 - dy) * (4 - dy) > 16;
                bool border = dx < 3 || dy < 3;
                // The corner is tested first because its pixels also pass the border test and
                // would be painted as border.
                Color32 c = corner ? Color32.clear : border ? new Color32(40, 60, 110) : new Color32(200, 215, 245);
                texture.SetPixel(x, y, c);
            }
        texture.Apply();
        // Borders of 8 hold the rounded corner (4) and the line (3) whole and leave an 8 x 8
        // centre to stretch, so the corners keep their shape when the image grows.
        return Sprite.Create(texture, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), 100f, new Vector4(8, 8, 8, 8));
    }

    // a 64 x 64 opaque disc with a soft edge
    private static Sprite DiscSprite()
    {
        const int size = 64;
        var texture = new Texture2D(size, size) { name = "disc" };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - size / 2f) * (x + 0.5f - size / 2f) + (y + 0.5f - size / 2f) * (y + 0.5f - size / 2f));
                // Alpha falls from full to none over the last pixel of the radius of 32: d = 31.25
                // gives 0.75, stored as 191. The clamp holds the corners, where d is about 44.5,
                // at 0.
                texture.SetPixel(x, y, Color32.white with { a = (byte)(Math.Clamp(size / 2f - d, 0f, 1f) * 255f) });
            }
        texture.Apply();
        return Sprite.Create(texture);
    }

    private static void BuildOverlays(GameObject root)
    {
        // three cards in tree order A, B, C whose sorting draws C under B under A
        string[] names = ["A", "B", "C"];
        int[] orders = [3, 2, 1];
        for (int i = 0; i < 3; i++)
        {
            // The steps of 130 and 60 are smaller than a card's 360 x 220, so neighbours overlap
            // by 230 x 160, and the sorting shows there.
            RectTransform holder = UIBuilder.Rect(root, "Overlay" + names[i]).Place(new Vector2(0f, 0f), new Vector2(360f, 220f), new Vector2(60f + i * 130f, 170f + i * 60f));
            Canvas nested = holder.gameObject.AddComponent<Canvas>();
            // A nested canvas follows its parent's sorting unless this is set, and sortingOrder
            // would then have no effect.
            nested.overrideSorting = true;
            nested.sortingOrder = orders[i];
            holder.gameObject.AddComponent<GraphicRaycaster>();
            Image card = UIBuilder.Panel(holder.gameObject, "Card", i switch { 0 => new Color32(220, 80, 60), 1 => new Color32(70, 130, 220), _ => new Color32(40, 170, 90) });
            UIBuilder.Label(card.gameObject, "Text", $"{names[i]}  order {orders[i]}", 40, TextAnchor.MiddleCenter, Color32.white);
        }

        // a canvas drawn into a texture, shown by an image on the screen canvas
        var target = new RenderTexture(256, 128) { name = "preview" };
        Canvas offscreen = UIBuilder.Canvas("Offscreen");
        offscreen.targetTexture = target;
        UIBuilder.Panel(offscreen.gameObject, "Back", new Color32(40, 60, 110));
        UIBuilder.Label(offscreen.gameObject, "Text", "Render to texture", 48, TextAnchor.MiddleCenter, s_Accent);
        Image preview = UIBuilder.Panel(root, "Preview", Color32.white, Sprite.Create(target));
        preview.rectTransform.Place(new Vector2(1f, 0f), new Vector2(384f, 192f), new Vector2(-30f, 200f));

        // a round portrait: striped content cut to the disc of the mask's sprite
        Image portrait = UIBuilder.Panel(root, "Portrait", Color32.white, DiscSprite());
        portrait.rectTransform.Place(new Vector2(1f, 0f), new Vector2(150f, 150f), new Vector2(-30f, 400f));
        // The mask takes its shape from the image on the same object, so the disc sprite must be
        // on the portrait itself and the stripes must be its children.
        portrait.gameObject.AddComponent<Mask>();
        for (int i = 0; i < 4; i++)
        {
            Image stripe = UIBuilder.Panel(portrait.gameObject, "Stripe" + i, i % 2 == 0 ? s_Accent : s_Header);
            // The centres run from -75 to 75. Tilted by 25 degrees, the stripes lie about 45
            // apart, less than their width of 50, so no gap opens, and together they span about
            // 186, more than the disc's 150.
            stripe.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(320f, 50f), new Vector2(0f, -75f + i * 50f));
            stripe.rectTransform.localEulerAngles = new Vector3(0f, 0f, 25f);
        }

        UIBuilder.Label(root, "Footer", "Drag the list, flick it, pull its ends. <color=#2060C0FF>Rich</color> <size=30>text</size> <b>bold</b>", 32, TextAnchor.MiddleCenter)
            .rectTransform.BottomBar(100f, 40f);
    }
}
