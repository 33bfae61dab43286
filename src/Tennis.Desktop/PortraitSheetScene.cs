/*
 * Registers a scene that lays out 21 captioned portraits in a grid, the default look first and
 * then the generated ones. Boot registers the builder and loads the scene; Build sets up the
 * configuration service, canvas and title, then attaches Sheet, whose Start calls Fill. That delay
 * matters because Fill reads the portrait catalogue from GameConfiguration.
 */
using System.Numerics;
using _GameConfiguration;
using DataModel;
using Platform;
using Platform.UI;

namespace Tennis.Desktop;

/// <summary>
/// Portraits at a glance, for checking the parts by eye: the default look, then twenty looks of generated
/// computer players (a fixed seed, the five ethnic groups in turn), each drawn from the built-in catalogue.
/// </summary>
public static class PortraitSheetScene
{
    public const string SceneName = "portraits";
    private const int Seed = 20, Looks = 20, Columns = 5;

    public static void Boot()
    {
        SceneManager.Register(SceneName, 0, _ => Build());
        SceneManager.LoadSceneAsync(SceneName);
    }

    private static void Build()
    {
        var services = new GameObject("Services");
        // The object stays inactive until its host component is attached, then is switched on
        // complete.
        services.SetActive(false);
        services.AddComponent<GameConfigurationHost>();
        services.SetActive(true);
        Canvas canvas = UIBuilder.Canvas("Portraits");
        GameObject root = canvas.gameObject;
        Kit.Background(root);
        RectTransform title = UIBuilder.Rect(root, "Title").TopBar(Theme.RowMedium, Theme.Margin);
        Kit.Label(title.gameObject, "Default look and twenty generated players", TextRole.Title, TextAnchor.MiddleCenter);

        root.AddComponent<Sheet>();
    }

    /// <summary>Draws once the configuration service has started.</summary>
    private sealed class Sheet : Component
    {
        protected override void Start() => Fill(gameObject);
    }

    private static void Fill(GameObject root)
    {
        // This is the column pitch, not the panel width: Cell takes the gutter out of it.
        float cell = (1080f - 2f * Theme.Margin) / Columns;
        float top = Theme.Margin + Theme.RowMedium + Theme.Gutter;
        Cell(root, 0, cell, top, "Default").LoadDefaultSprites();
        // Seeded right before the loop, so a random draw added between the looks would change
        // those after it.
        GlobalRandom.InitState(Seed);
        PlayerPortraitObject catalogue = GameConfiguration.playerPortraitObject ?? new PlayerPortraitObject();
        for (int i = 0; i < Looks; i++)
        {
            // Groups run 1 to 5, but the default look holds index 0, so group 1 starts in column 1
            // and group 5 lands in column 0 of the next row.
            int ethnicGroup = i % 5 + 1;
            List<string> look = [.. catalogue.GetRandomBodyParts(ethnicGroup).OfType<PlayerBodyPart>().Select(part => part.playerPortraitId)];
            Cell(root, i + 1, cell, top, "Group " + ethnicGroup).LoadSavedSprites(look);
        }
    }

    private static PortraitCreation Cell(GameObject root, int index, float cell, float top, string caption)
    {
        // Cells fill row by row: index 7 gives row 1, column 2, and index 20 stands alone in row
        // 4.
        int row = index / Columns, column = index % Columns;
        RectTransform frame = UIBuilder.Rect(root, "Look " + index).Place(new Vector2(0f, 1f), new Vector2(cell - Theme.Gutter, cell + Theme.RowSmall),
            new Vector2(Theme.Margin + column * cell, -(top + row * (cell + Theme.RowSmall + Theme.Gutter))), new Vector2(0f, 1f));
        Kit.Panel(frame.gameObject, "Panel", raised: true);
        RectTransform art = UIBuilder.Rect(frame.gameObject, "Art").Stretch(Theme.Gutter / 2f, Theme.Gutter / 2f, Theme.Gutter / 2f, Theme.RowSmall);
        RectTransform label = UIBuilder.Rect(frame.gameObject, "Caption").BottomBar(Theme.RowSmall);
        Kit.Label(label.gameObject, caption, TextRole.Caption, TextAnchor.MiddleCenter);
        return PortraitCreation.Build(art.gameObject);
    }
}
