using System.Numerics;
using Voyalume.Catalogue;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Services;
using Voyalume.Screens;
using static Voyalume.Templates.RoadKit;
using Voyalume.Motion;

namespace Voyalume.Templates;

/// <summary>
/// A museum's hall screen, one per museum in its own colours and art: the museum background,
/// a header with back and settings, an information panel (the building as far as it is built,
/// stars, coins, a progress face) and one row per hall, joined by a dotted line as halls are cleared.
/// Created active with group alpha 0; it fades in from there.
/// </summary>
public static class ArtMuseumTemplate
{
    public const float RowWidth = 620;
    public const float RowHeight = 92;
    public const float RowSpacing = 104;
    public const float HeaderHeight = 150;
    /// <summary>Where the rows start below the window's top edge (under the information card).</summary>
    public const float StagesTop = 490;
    public const float CardWidth = 660;
    const float MarkX = -250;

    public static Func<Node> For(int museum, GameServices? services, Func<Node> gameList) => () => Build(museum, services, gameList);

    public static Node Build(int museum, GameServices? services, Func<Node> gameList)
    {
        var palette = Palette(museum);
        var root = ScreenRoot("ArtMuseum", 0f);
        var screen = new ArtMuseum
        {
            ThemeNumber = museum,
            ChangeTextColor = palette.Dark,
            KeyBox = BuildKeyBox,
            GameList_Obj = gameList,
        };

        var bg = root.AddChild("BG").Stretch();
        var picture = services?.Pictures.Load(MuseumTables.Museums[museum].BackgroundPath);
        if (picture != null) bg.SetImage(picture);
        else bg.SetImage(Play.StandInPictures.Background(museum), owns: true);
        var veil = Gradient(root, "Veil", palette.SkyTop.WithAlpha(0.55f), palette.SkyBottom.WithAlpha(0.7f));
        veil.RaycastTarget = false;

        var header = TopStrip(root, "Header", HeaderHeight);
        RoundButton(header, "BtnBack", "icon_back", 0, 0.5f, 70, 0, screen.OnClickBack, 88).Tooltip = Tips.BackToMap;
        RoundButton(header, "BtnSetting", "icon_settings", 1, 0.5f, -70, 0, screen.OnClickSetting, 88).Tooltip = Tips.Settings;
        var name = MuseumTables.Museums[museum].Name;
        var title0 = Sprite(header, "Title0", "ribbon", 470, 110, 0, -4, palette.Main);
        Label(title0, "Text", name, 44, Color.White, 380, 70, 0, 6).Text!.Outline = palette.Dark.WithAlpha(0.6f);
        var title1 = Sprite(header, "Title1", "ribbon", 470, 110, 0, -4, palette.Dark);
        Label(title1, "Text", name.ToUpperInvariant() + " MUSEUM", 34, Color.White, 380, 70, 0, 6);
        screen.LanguageTitle.Add(title0);
        screen.LanguageTitle.Add(title1);

        var information = BuildInformation(root, museum, palette, screen);
        var stages = BuildRows(root, museum, palette, screen);

        root.AddComponent(screen);
        root.AddComponent(new ArtMuseumLayout
        {
            Background = bg,
            Information = information,
            Stages = stages,
            HeaderHeight = HeaderHeight,
            StagesTop = StagesTop,
            CardWidth = CardWidth,
        });
        return root;
    }

    static Node BuildInformation(Node root, int museum, MuseumPalette palette, ArtMuseum screen)
    {
        var strip = TopStrip(root, "Information", 320);
        strip.AnchoredPosition = new Vector2(0, -HeaderHeight);
        var panel = strip.AddChild("Panel").Place(0.5f, 0.5f, CardWidth, 300);
        panel.SetSprite("panel");
        panel.Shadow = new DropShadow(new Vector2(0, -8), Shadow with { A = 0.3f });

        // The building as far as it is built: the finished one below, two covers for the earlier tiers.
        var frame = panel.AddChild("BuildingFrame").Place(0.5f, 0.5f, 250, 250, -185, 0);
        frame.SetSprite("panel_dark", palette.Light);
        Sprite(frame, "Building", "museum_building_" + museum + "_2", 230, 210, 0, 4);
        var state1 = Sprite(frame, "BuildingState1", "panel_dark", 250, 250, 0, 0, palette.Light);
        Sprite(state1, "Building", "museum_building_" + museum + "_1", 230, 210, 0, 4);
        var state0 = Sprite(frame, "BuildingState0", "panel_dark", 250, 250, 0, 0, palette.Light);
        Sprite(state0, "Building", "museum_building_" + museum + "_0", 230, 210, 0, 4);
        screen.UI_BuildingState.Add(state0);
        screen.UI_BuildingState.Add(state1);

        var starRow = panel.AddChild("StarRow").Place(0.5f, 0.5f, 330, 80, 110, 70);
        starRow.SetSprite("panel_dark", palette.Light);
        Sprite(starRow, "Star", "star_on", 58, 58, -120, 2);
        screen.UI_Star_Counter = Label(starRow, "StarCounter", "0/0", 38, Color.White, 220, 60, 26, 0);

        var coinRow = panel.AddChild("CoinRow").Place(0.5f, 0.5f, 330, 80, 110, -20);
        coinRow.SetSprite("panel_dark", palette.Light);
        Sprite(coinRow, "Coin", "coin", 54, 54, -120, 2);
        screen.UI_MyKey_Counter = Label(coinRow, "KeyCounter", "0", 38, Color.White, 220, 60, 26, 0);

        var faces = panel.AddChild("Progress").Place(0.5f, 0.5f, 330, 70, 110, -100);
        Label(faces, "Caption", "PROGRESS", 26, Muted, 200, 50, -50, 0);
        for (int i = 0; i < 3; i++)
        {
            var face = Sprite(faces, "Emoticon" + i, "progress_face_" + i, 64, 64, 110, 0);
            face.SetActive(i == 0);
            screen.UI_Emoticon.Add(face);
        }
        return strip;
    }

    /// <summary>
    /// The rows, one per hall, in a column whose top is pinned under the card; the screen's
    /// layout scales the column so that the last row stays above the banner.
    /// </summary>
    static Node BuildRows(Node root, int museum, MuseumPalette palette, ArtMuseum screen)
    {
        var halls = MuseumTables.Museums[museum].HallPuzzles;
        int count = halls.Count;
        var stages = root.AddChild("Stages");
        stages.AnchorMin = stages.AnchorMax = new Vector2(0.5f, 1);
        stages.Pivot = new Vector2(0.5f, 1);
        stages.SizeDelta = new Vector2(RowWidth, count * RowSpacing);
        stages.AnchoredPosition = new Vector2(0, -StagesTop);

        for (int r = 0; r < count; r++)
        {
            var row = stages.AddChild("Hall" + r);
            row.AnchorMin = row.AnchorMax = new Vector2(0.5f, 1);
            row.SizeDelta = new Vector2(RowWidth, RowHeight);
            row.AnchoredPosition = new Vector2(0, -RowSpacing * (r + 0.5f));
            row.RaycastTarget = true;

            row.SetSprite("hall_row", new Color(0.86f, 0.84f, 0.82f, 0.92f));
            Sprite(row, "ActiveBG", "hall_row", RowWidth, RowHeight).SetActive(false);
            // The dotted trail from this hall's mark down towards the next hall (none under the last).
            float trail = r < count - 1 ? RowSpacing - RowHeight / 2 - 34 : 0;
            Sprite(row, "Line", "hall_line", 14, trail, MarkX, -34 - trail / 2).SetActive(false);
            Sprite(row, "LockIcon", "lock", 46, 54, MarkX, 0);
            Sprite(row, "ClearIcon", "progress_mark_0", 66, 66, MarkX, 0).SetActive(false);
            Sprite(row, "ActiveCircle", "progress_mark_1", 80, 80, MarkX, 0).SetActive(false);
            Label(row, "HallName", "ROUND " + (char)('A' + r), 36, Muted, 250, 60, -80, 0, TextAlign.Left);
            Label(row, "Count", halls[r] + (halls[r] == 1 ? " PUZZLE" : " PUZZLES"), 24, Muted, 170, 50, 205, -6,
                TextAlign.Right, bold: false);
            row.AddComponent<Platform.Input.Button>();
            screen.Stages.Add(row);
        }
        return stages;
    }

    /// <summary>The coin badge of a hall that pays: a pill with a coin and the amount.</summary>
    public static Node BuildKeyBox()
    {
        var badge = new Node("KeyBox").Place(0.5f, 0.5f, 124, 48);
        badge.SetSprite("coin_badge");
        Sprite(badge, "Coin", "coin", 36, 36, -36, 1);
        Label(badge, "TextKeyCount", "0", 28, Ink, 70, 40, 16, 0);
        return badge;
    }
}
