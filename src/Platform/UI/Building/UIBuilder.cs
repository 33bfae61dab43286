using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Makes the usual UI objects in one call each, wired and sized, so screens built in code read as a
/// list of what is on them. Sizes are canvas units of the 1080 x 1920 reference screen.
/// </summary>
public static class UIBuilder
{
    public static readonly Color32 TextColor = new(34, 34, 40);

    /// <summary>
    /// A root canvas scaled from the reference resolution, with a raycaster, and the event system if there is none yet:
    /// that one is kept across scene loads, so the input outlives the scene whose canvas happened to make it.
    /// </summary>
    /// <summary>Runs on every canvas <see cref="Canvas(string, int)"/> builds, before it wakes: where a game binds its canvases to its camera.</summary>
    public static Action<Canvas>? canvasBuilt { get; set; }

    public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name);
        // built asleep: the scaler wakes with its settings, and scales the canvas once from them
        go.SetActive(false);
        go.AddComponent<RectTransform>();
        Canvas canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        QuenaroCanvasScaler scaler = go.AddComponent<QuenaroCanvasScaler>();
        scaler.uiScaleMode = QuenaroCanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1080f, 1920f);
        go.AddComponent<GraphicRaycaster>();
        canvasBuilt?.Invoke(canvas);
        go.SetActive(true);
        if (EventSystem.current is null)
        {
            var events = new GameObject("EventSystem");
            events.AddComponent<EventSystem>();
            GameObject.DontDestroyOnLoad(events);
        }
        return canvas;
    }

    /// <summary>An object with a rectangle under <paramref name="parent"/>.</summary>
    public static RectTransform Rect(GameObject parent, string name)
    {
        var go = new GameObject(name, parent);
        return go.AddComponent<RectTransform>();
    }

    /// <summary>A plain coloured (or sprite) image filling its parent.</summary>
    public static Image Panel(GameObject parent, string name, Color32 color, Sprite? sprite = null)
    {
        RectTransform rt = Rect(parent, name).Stretch();
        Image image = Colored(rt, color);
        if (sprite is not null)
        {
            image.sprite = sprite;
            image.type = sprite.border != Vector4.Zero ? Image.Type.Sliced : Image.Type.Simple;
        }
        return image;
    }

    /// <summary>A plain colour image on the rectangle's object, keeping its placement.</summary>
    private static Image Colored(RectTransform rt, Color32 color)
    {
        Image image = rt.gameObject.AddComponent<Image>();
        image.color = color;
        return image;
    }

    public static Text Label(GameObject parent, string name, string text, int size = 40, TextAnchor alignment = TextAnchor.MiddleLeft, Color32? color = null)
    {
        RectTransform rt = Rect(parent, name).Stretch();
        Text label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.alignment = alignment;
        label.color = color ?? TextColor;
        label.raycastTarget = false;
        return label;
    }

    public static Button Button(GameObject parent, string name, string label, Action? onClick = null, Color32? color = null)
    {
        Image background = Panel(parent, name, color ?? new Color32(70, 130, 220));
        Button button = background.gameObject.AddComponent<Button>();
        Label(background.gameObject, "Text", label, 44, TextAnchor.MiddleCenter, Color32.white);
        if (onClick is not null)
            button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A check box with its label to the right.</summary>
    public static Toggle Toggle(GameObject parent, string name, string label, bool isOn = false, ToggleGroup? group = null)
    {
        RectTransform root = Rect(parent, name).Stretch();
        root.gameObject.AddComponent<InvisibleGraphic>();
        Toggle toggle = root.gameObject.AddComponent<Toggle>();
        toggle.transition = Selectable.Transition.None;

        RectTransform box = Rect(root.gameObject, "Box").Place(new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(8f, 0f));
        Image boxImage = Colored(box, new Color32(230, 230, 235));
        RectTransform mark = Rect(box.gameObject, "Checkmark").Stretch(12f, 12f, 12f, 12f);
        Image check = Colored(mark, new Color32(40, 170, 90));

        Text text = Label(root.gameObject, "Label", label, 40);
        text.rectTransform.Stretch(left: 96f);

        toggle.targetGraphic = boxImage;
        toggle.graphic = check;
        toggle.group = group;
        toggle.isOn = isOn;
        check.enabled = isOn;
        return toggle;
    }

    /// <summary>A horizontal slider: a track, a fill and a handle.</summary>
    public static Slider Slider(GameObject parent, string name, float min = 0f, float max = 1f, float value = 0f)
    {
        RectTransform root = Rect(parent, name).Stretch();
        root.gameObject.AddComponent<InvisibleGraphic>();
        Slider slider = root.gameObject.AddComponent<Slider>();

        Image track = Panel(root.gameObject, "Background", new Color32(210, 212, 220));
        track.rectTransform.Stretch(24f, 24f, 36f, 36f);
        track.raycastTarget = false;
        RectTransform fillArea = Rect(root.gameObject, "Fill Area").Stretch(24f, 24f, 36f, 36f);
        Image fill = Panel(fillArea.gameObject, "Fill", new Color32(70, 130, 220));
        fill.raycastTarget = false;
        RectTransform handleArea = Rect(root.gameObject, "Handle Slide Area").Stretch(24f, 24f, 0f, 0f);
        RectTransform handle = Rect(handleArea.gameObject, "Handle");
        handle.sizeDelta = new Vector2(48f, 0f);
        Image handleImage = Colored(handle, new Color32(40, 60, 110));

        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle;
        slider.targetGraphic = handleImage;
        slider.minValue = min;
        slider.maxValue = max;
        slider.value = value;
        return slider;
    }

    /// <summary>A one-line text box with a placeholder.</summary>
    public static InputField InputField(GameObject parent, string name, string placeholder)
    {
        Image background = Panel(parent, name, Color32.white);
        InputField field = background.gameObject.AddComponent<InputField>();
        Text hint = Label(background.gameObject, "Placeholder", placeholder, 40, TextAnchor.MiddleLeft, new Color32(150, 150, 160));
        hint.rectTransform.Stretch(24f, 24f, 8f, 8f);
        hint.fontStyle = FontStyle.Italic;
        Text text = Label(background.gameObject, "Text", "", 40);
        text.rectTransform.Stretch(24f, 24f, 8f, 8f);
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        field.placeholder = hint;
        field.textComponent = text;
        return field;
    }

    /// <summary>
    /// A vertical scroll view: a clipping viewport, a content that grows with its rows (a vertical
    /// layout, sized to fit) and a scroll bar on the right. Add rows under <see cref="ScrollRect.content"/>.
    /// </summary>
    public static ScrollRect ScrollView(GameObject parent, string name, float spacing = 8f)
    {
        Image background = Panel(parent, name, new Color32(245, 246, 250));
        ScrollRect scroll = background.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;

        RectTransform viewport = Rect(background.gameObject, "Viewport").Stretch(right: 24f);
        viewport.gameObject.AddComponent<RectMask2D>();
        viewport.gameObject.AddComponent<InvisibleGraphic>();

        RectTransform content = Rect(viewport.gameObject, "Content");
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = Vector2.One;
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = Vector2.Zero;
        VerticalLayoutGroup layout = content.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = spacing;
        layout.childForceExpandHeight = false;
        layout.padding = new RectOffset(8, 8, 8, 8);
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;

        RectTransform bar = Rect(background.gameObject, "Scrollbar Vertical");
        bar.anchorMin = new Vector2(1f, 0f);
        bar.anchorMax = Vector2.One;
        bar.pivot = new Vector2(1f, 0.5f);
        bar.sizeDelta = new Vector2(24f, 0f);
        Image barImage = Colored(bar, new Color32(225, 227, 235));
        Scrollbar scrollbar = bar.gameObject.AddComponent<Scrollbar>();
        scrollbar.direction = Scrollbar.Direction.BottomToTop;
        RectTransform handle = Rect(bar.gameObject, "Handle").Stretch();
        Image handleImage = Colored(handle, new Color32(150, 155, 170));
        scrollbar.handleRect = handle;
        scrollbar.targetGraphic = handleImage;

        scroll.viewport = viewport;
        scroll.content = content;
        scroll.verticalScrollbar = scrollbar;
        return scroll;
    }
}
