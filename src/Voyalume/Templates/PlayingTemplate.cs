using System.Numerics;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;
using Voyalume.Play;
using Voyalume.Motion;

namespace Voyalume.Templates;

/// <summary>
/// The play screen template: the museum background, the caption, the framed board, the move
/// counter, the controls, the play screen's dialogs and the end dialog with three star slots.
/// Stored inactive with group alpha 0: the opener sets the inputs, then fades it in.
/// </summary>
public static class PlayingTemplate
{
    public const float BoardWidth = 440;
    /// <summary>The gold frame's rim is 7.5 % of its side: this padding makes its opening exactly the board.</summary>
    public const float FramePadding = 39;
    /// <summary>Height of the board's centre: the framed board, its light, its stars and the burst share it.</summary>
    public const float BoardY = 20;
    public const float TopBarHeight = 150;
    /// <summary>The museum and hall over the board: the longest of them fits beside the back button and the coins.</summary>
    public const float HallInformationSize = 32;

    /// <summary>
    /// The least box of a dialog over the board, and where its centre then sits: enough to hide
    /// the board's gold frame and the move panel whole, so no sliver of them shows round its edges.
    /// </summary>
    public const float CoverWidth = 660, CoverHeight = 680, CoverY = -30;

    static readonly Color Ink = Color.Hex("#3B2F2A");
    static readonly Color Paper = Color.Hex("#FFF8EC");
    static readonly Color Gold = Color.Hex("#FFD45C");
    static readonly Color Dim = new(0, 0, 0, 0.35f);

    /// <summary>Builds a fresh play screen (inactive, group alpha 0) with its <see cref="Playing"/> wired.</summary>
    public static Node Build()
    {
        var root = new Node(Playing.ScreenName);
        root.Stretch();
        root.GroupAlpha = 0f;
        root.SetActive(false);
        var p = root.AddComponent<Playing>();
        p.Playing_PreFabs = Build;
        p.slide = BuildTile;
        p.slideNum = BuildTileNumber;
        p.ParticleBlock = BlockParticle.BuildTemplate;

        var bg = root.AddChild("BG").Stretch();
        bg.SetColorRect(Color.Hex("#40546A"));
        bg.RaycastTarget = true;
        p.UI_BG = bg;
        root.AddChild("Shade").Stretch().SetColorRect(new Color(0.05f, 0.04f, 0.08f, 0.28f));

        BuildTopBar(root, p);

        var title = root.AddChild("Title").Place(0.5f, 0.5f, 660, 120, 0, 360);
        Text(title, "", 34, Paper).Outline = new Color(0, 0, 0, 0.55f);
        p.UI_painting_title = title;

        var light = root.AddChild("CompleteLight").Place(0.5f, 0.5f, 760, 760, 0, BoardY);
        light.SetSprite("light", new Color(1, 0.95f, 0.7f, 0.9f));
        light.UniformScale = 0f;
        light.SetActive(false);
        p.UI_CompleteLight = light;

        var frame = root.AddChild("BoardFrame").Place(0.5f, 0.5f, BoardWidth + 2 * FramePadding, BoardWidth + 2 * FramePadding, 0, BoardY);
        // The same gold frame as the list's preview and the picture hint: the tiles fill its opening,
        // and the empty cell shows the dark slot behind them.
        frame.SetSprite("frame");
        frame.Shadow = new DropShadow(new Vector2(0, -10), new Color(0, 0, 0, 0.4f));
        var animations = frame.AddComponent<AnimationPlayer>();
        animations.Add("SlideBox", SlideBoxClip, 0.6f);
        var box = frame.AddChild("SlideBox").Place(0.5f, 0.5f, BoardWidth, BoardWidth);
        box.SetColorRect(new Color(0, 0, 0, 0.35f));
        p.slide_box = box;
        // The board holds the keyboard focus on a new puzzle: the arrows slide its tiles, Tab
        // leaves it for the buttons.
        box.AddComponent(new FocusStop { OwnedKeys = [Keys.Left, Keys.Right, Keys.Up, Keys.Down], PreferredFocus = true });

        var particles = root.AddChild("ParticleBox").Place(0.5f, 0.5f, BoardWidth, BoardWidth, 0, BoardY);
        p.ParticleBox = particles;

        var stars = root.AddChild("CompleteStars").Place(0.5f, 0.5f, BoardWidth, BoardWidth, 0, BoardY);
        for (int i = 0; i < 8; i++)
        {
            var star = stars.AddChild("CompleteStar" + i).Place(0.5f, 0.5f, 56, 56);
            star.SetSprite("star_small", Gold);
            star.SetActive(false);
            float a = MathF.Tau * i / 8;
            p.UI_CompleteStar.Add(star);
            p.UI_CompleteStar_Position.Add(new Vector3(MathF.Cos(a) * 330, MathF.Sin(a) * 330, 0));
        }

        var moves = root.AddChild("MoveCounter").Place(0.5f, 0.5f, 420, 64, 0, -290);
        moves.SetSprite("panel", new Color(1, 1, 1, 0.92f));
        var movesText = moves.AddChild("Text").Stretch();
        Text(movesText, "MOVE : 0", 36, Ink);
        p.UI_MoveCounter = movesText;

        var bottomBar = BuildBottomBar(root, p);

        PlayDialogsTemplate.Build(root, p);
        BuildEndDialog(root, p);
        title.AddComponent(new FadeUnderDialogs
        {
            Title = title,
            MoveCounter = moves,
            Dialogs = root.Children.Where(c => c.Name.StartsWith("Pop", StringComparison.Ordinal) && c.Find("Inbox") != null).ToList(),
            GameDialogs = ["PopGetKey"],
        });
        root.AddComponent(new PlayingLayout
        {
            Background = bg,
            Title = title,
            CompleteLight = light,
            BoardFrame = frame,
            ParticleBox = particles,
            CompleteStars = stars,
            MoveCounter = moves,
            BottomBar = bottomBar,
            Balloons = [p.Balloon1!, p.Balloon2!],
            TopBarHeight = TopBarHeight,
        });
        return root;
    }

    /// <summary>A tile: the picture with a thin edge, taking the pointer.</summary>
    public static Node BuildTile()
    {
        var tile = new Node("Block");
        tile.Place(0.5f, 0.5f, 100, 100);
        tile.RaycastTarget = true;
        tile.SetActive(false);
        var edge = tile.AddChild("Edge").Stretch();
        // A light bevel: enough to tell the tiles apart, faint enough that the solved picture reads whole.
        edge.SetSprite("tile_edge", new Color(1, 1, 1, 0.4f));
        return tile;
    }

    /// <summary>A tile's number label, pinned to the tile's top-left corner.</summary>
    public static Node BuildTileNumber()
    {
        var label = new Node("Number");
        label.Place(0f, 1f, 40, 40);
        label.SetSprite("tile_number");
        // The disc is cream: its number takes the ink colour.
        Text(label, "", 22, Ink);
        return label;
    }

    static void SlideBoxClip(Node frame)
    {
        // A wide window draws the board larger: the pulse swells from the board's own size.
        float rest = frame.Parent?.GetComponent<PlayingLayout>()?.BoardScale ?? 1f;
        frame.UniformScale = rest;
        Platform.Tweens.TweenExtensions.TweenScale(frame, rest * 1.06f, 0.25f)
            .OnComplete(() => Platform.Tweens.TweenExtensions.TweenScale(frame, rest, 0.35f).SetEase(Platform.Tweens.Ease.OutBack));
    }

    static void BuildTopBar(Node root, Playing p)
    {
        var bar = root.AddChild("TopBar");
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = new Vector2(1, 1);
        bar.Pivot = new Vector2(0.5f, 1);
        bar.SizeDelta = new Vector2(0, TopBarHeight);
        bar.AnchoredPosition = Vector2.Zero;
        bar.SetColorRect(new Color(0, 0, 0, 0.3f));

        const float backX = 70, backSide = 96, coinsX = 130, coinsWidth = 210, room = 12;
        var back = IconButton(bar, "BtnBack", "icon_hall", backSide, 0f, 0.5f, backX, -10, p.OnClickBack);
        back.Pivot = new Vector2(0.5f, 0.5f);
        back.Tooltip = Tips.LeavePuzzle;

        // The museum and hall ("Natural Gems : ROUND D") fill the room between the back button and
        // the coin box of the narrowest window, clear of both; centred over the bar, the longest
        // names ran into the coins.
        float left = -CanvasScaler.ReferenceWidth / 2 + backX + backSide / 2 + room;
        float right = CanvasScaler.ReferenceWidth / 2 - coinsX - coinsWidth / 2 - room;
        var info = bar.AddChild("HallInformation").Place(0.5f, 0.5f, right - left, 60, (left + right) / 2, -10);
        Text(info, "", HallInformationSize, Paper);
        p.UI_hall_information = info;

        var coins = bar.AddChild("KeyBox").Place(1f, 0.5f, coinsWidth, 72, -coinsX, -10);
        coins.SetSprite("panel", new Color(1, 1, 1, 0.92f));
        coins.AddChild("Coin").Place(0f, 0.5f, 56, 56, 34, 0).SetSprite("coin");
        var total = coins.AddChild("KeyTotal").Place(0.5f, 0.5f, 90, 60, 4, 0);
        Text(total, "0", 34, Ink);
        p.UI_key_total = total;
        var more = IconButton(coins, "BtnGetKey", null, 56, 1f, 0.5f, -32, 0, p.OnClick_GetKey);
        Text(more.AddChild("Plus").Stretch(), "+", 40, Paper);
        more.Tooltip = Tips.GetCoins;
    }

    static Node BuildBottomBar(Node root, Playing p)
    {
        var bar = root.AddChild("BottomBar").Place(0.5f, 0.5f, 620, 150, 0, -440);
        var picture = IconButton(bar, "BtnHintPicture", "icon_picture", 120, 0.5f, 0.5f, -200, 0, p.OpenHintPictureAsking);
        var numbers = IconButton(bar, "BtnHintNumber", "tile_number", 120, 0.5f, 0.5f, 0, 0, p.OpenHintNumberAsking);
        picture.Tooltip = Tips.HintPicture;
        numbers.Tooltip = Tips.HintNumber;
        Text(numbers.Find("Icon")!.AddChild("Digits").Place(0.5f, 0.5f, 70, 50, 0, 2), "12", PlayDialogsTemplate.PriceSize, Ink);
        PlayDialogsTemplate.Balloons(picture, numbers, p);
        IconButton(bar, "BtnPause", "icon_pause", 120, 0.5f, 0.5f, 200, 0, p.OnClick_OpenPause).Tooltip = Tips.Pause;
        return bar;
    }

    /// <summary>The end dialog: heading, three star slots, the move count and the four ways out.</summary>
    static void BuildEndDialog(Node root, Playing p)
    {
        var pop = PanelDialog(root, "PopEnd", CoverWidth, CoverHeight, out var box);
        box.AnchoredPosition = new Vector2(0, CoverY);
        p.UI_POP_End = pop;
        // The heading rides on a ribbon, like every other dialog's title.
        var heading = box.AddChild("Heading").Place(0.5f, 1f, 460, 104, 0, -8);
        heading.SetSprite("ribbon");
        Text(heading.AddChild("Text").Place(0.5f, 0.5f, 400, 80, 0, 6), "Picture complete!", 40, Color.White).Outline = new Color(0, 0, 0, 0.3f);

        var slots = box.AddChild("Stars").Place(0.5f, 0.5f, 520, 200, 0, 110);
        float[] xs = [-160, 0, 160];
        float[] ys = [-10, 20, -10];
        for (int i = 0; i < 3; i++)
        {
            var slot = slots.AddChild("Star" + (i + 1)).Place(0.5f, 0.5f, 140, 140, xs[i], ys[i]);
            slot.SetSprite("star_off");
            var on = slot.AddChild("StarOn").Stretch();
            on.SetActive(false);
            var effect = on.AddComponent<PopStarEffect>();
            var big = on.AddChild("BigStar").Stretch();
            big.SetSprite("star_on");
            big.UniformScale = 0f;
            effect.BigStar = big;
            for (int k = 0; k < 5; k++)
            {
                float a = MathF.Tau * k / 5, b = a + MathF.PI / 5;
                effect.EffStar1.Add(Spark(on, "EffStar1_" + k, 28));
                effect.EffStar1Position.Add(new Vector3(MathF.Cos(a) * 120, MathF.Sin(a) * 120, 0));
                effect.EffStar2.Add(Spark(on, "EffStar2_" + k, 20));
                effect.EffStar2Position.Add(new Vector3(MathF.Cos(b) * 85, MathF.Sin(b) * 85, 0));
            }
            p.UI_POP_Star.Add(on);
        }

        var moves = box.AddChild("PopMoveCounter").Place(0.5f, 0.5f, 420, 64, 0, -70);
        Text(moves, "MOVE : 0", 40, Ink);
        p.UI_POP_MoveCounter = moves;

        // Four green buttons look alike: each says in a word where it goes.
        EndButton(box, "BtnHome", "icon_home", -216, EndLabels.Home, p.OnClick_Main).Tooltip = EndLabels.HomeTip;
        EndButton(box, "BtnHall", "icon_hall", -72, EndLabels.Hall, p.OnClick_GO_Hall).Tooltip = EndLabels.HallTip;
        EndButton(box, "BtnRetry", "icon_retry", 72, EndLabels.Retry, p.OnClick_Restart).Tooltip = EndLabels.RetryTip;
        EndButton(box, "BtnNext", "icon_next", 216, EndLabels.Next, p.MoveNextGame).Tooltip = EndLabels.NextTip;
        // The keyboard goes on to the next puzzle unless the player chooses otherwise.
        box.Find("BtnNext")?.AddComponent(new FocusStop { PreferredFocus = true });
    }

    /// <summary>The words under the end dialog's buttons, and their hover tips.</summary>
    public static class EndLabels
    {
        public const string Home = "Map";
        public const string Hall = "Halls";
        public const string Retry = "Again";
        public const string Next = "Next";
        public const string HomeTip = "Back to the map of museums";
        public const string HallTip = "Back to this museum's halls";
        public const string RetryTip = "Play this picture again";
        public const string NextTip = "On to the next picture";
    }

    static Node EndButton(Node box, string name, string icon, float x, string label, Action onClick)
    {
        var button = IconButton(box, name, icon, 104, 0.5f, 0f, x, 150, onClick);
        var caption = button.AddChild("Label").Place(0.5f, 0f, 140, 40, 0, -22);
        Text(caption, label, 26, Ink);
        return button;
    }

    static Node Spark(Node parent, string name, float size)
    {
        var spark = parent.AddChild(name).Place(0.5f, 0.5f, size, size);
        spark.SetSprite("star_small", Gold);
        return spark;
    }

    /// <summary>A dialog of the panel animation: a backdrop "BG" (clear until opened) and a box "Inbox" at scale 0.</summary>
    static Node PanelDialog(Node root, string name, float width, float height, out Node box)
    {
        var pop = root.AddChild(name).Stretch();
        pop.SetActive(false);
        var bg = pop.AddChild("BG").Stretch();
        bg.SetColorRect(Color.Clear);
        bg.RaycastTarget = true;
        box = pop.AddChild("Inbox").Place(0.5f, 0.5f, width, height);
        box.SetSprite("panel");
        box.UniformScale = 0f;
        return pop;
    }

    static Node IconButton(Node parent, string name, string? icon, float size, float ax, float ay, float x, float y, Action onClick)
    {
        var button = parent.AddChild(name).Place(ax, ay, size, size, x, y);
        button.SetSprite("button_green");
        button.RaycastTarget = true;
        button.AddComponent<Button>().SetOnClick(onClick);
        if (icon != null) button.AddChild("Icon").Place(0.5f, 0.5f, size * 0.62f, size * 0.62f).SetSprite(icon);
        return button;
    }

    static TextPart Text(Node node, string value, float size, Color color)
    {
        var text = node.SetText(value, size, color);
        text.Bold = true;
        return text;
    }
}
