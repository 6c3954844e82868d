/*
 * Drops files onto a headless game and checks the question that follows, the picture on the tiles,
 * the files on disk and the toasts. The constructor builds a new game for each test, with its own
 * temporary folders, an in-memory store and a toast recorder. A test opens a screen with Press,
 * calls Drop and then Answer, and waits with StepUntil, because the pictures are made on worker
 * threads that do not follow the host's game time.
 */
using System.Diagnostics;
using Voyalume.Board;
using Voyalume.Catalogue;
using Voyalume.Content;
using Voyalume.Desktop.Rendering;
using Voyalume.Play;
using Voyalume.Platform.Graphics;
using Voyalume.Platform.Hosting;
using Voyalume.Platform.Input;
using Voyalume.Platform.Nodes;
using Voyalume.Platform.Services;
using Voyalume.Platform.Storage;
using Voyalume.Screens;
using Voyalume.Services;
using Voyalume.Tests.Platform;

namespace Voyalume.Tests.Game;

/// <summary>A photo dropped onto the window becomes the picture of the puzzle on screen, and goes again.</summary>
public sealed class OwnPhotoDropTests : IDisposable
{
    const string List = "Canvas/GameRoom/GameList";
    const string Play = "Canvas/GameRoom/GamePlay";
    const string Question = "Canvas/PopOwnPhoto";

    /// <summary>
    /// Compared exactly with pixels read back from the screen. That works because the photo is
    /// saved as PNG, which loses nothing, and is sampled away from the border between the colours.
    /// </summary>
    static readonly Color32 Red = new(230, 20, 20);
    static readonly Color32 Blue = new(20, 20, 230);

    readonly TempFolder data = new();
    readonly TempFolder cache = new();
    readonly TempFolder files = new();
    readonly RecordingToast toasts = new();
    readonly MemoryPreferenceStore store = new();
    readonly HeadlessHost host;
    readonly GamePictures pictures;

    public OwnPhotoDropTests()
    {
        store.SetInt("Museum_Current_Hall0", 1);
        // An arbitrary count of keys, checked later to show that changing a picture costs none.
        store.SetInt("Game_Key_Total", 7);
        // Kept in a field, as the tests read its pending jobs and Dispose has to end it.
        pictures = new GamePictures(data.Path, cache.Path, size: 64);
        host = new HeadlessHost(new GameServices { Prefs = store, Toast = toasts, Pictures = pictures });
        GameApp.Build(host.Scene);
        host.StepSeconds(3.7f);
    }

    public void Dispose()
    {
        // The order matters: the host uses the pictures, and the pictures use the folders, so each
        // goes before what it depends on.
        host.Dispose();
        pictures.Dispose();
        data.Dispose();
        cache.Dispose();
        files.Dispose();
    }

    /// <summary>A wide photo, red on the left and blue on the right: its centred square is half of each.</summary>
    string Photo(string name = "holiday.png")
    {
        // The centred square covers columns 50 to 149 and the colours meet at 100, so it has 50
        // columns of each.
        const int w = 200, h = 100;
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var c = x < w / 2 ? Red : Blue;
                // Four bytes a pixel, row by row: pixel (150, 2) starts at (2 * 200 + 150) * 4 =
                // 2200.
                int i = (y * w + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (c.R, c.G, c.B, 255);
            }
        var file = files.File(name);
        // The content is PNG whatever the name says, which lets the tests vary the extension
        // alone.
        SkiaPictures.SavePng(file, rgba, w, h);
        return file;
    }

    void Press(params string[] keys)
    {
        foreach (var k in keys)
        {
            host.Key(k);
            host.StepSeconds(1f);
            // A screen opens once the picture threads have made its pictures: the player waits for it.
            StepUntil(() => pictures.PendingJobs == 0);
            // The second wait is for the screen itself, which opens only after its pictures are
            // made.
            host.StepSeconds(1f);
        }
    }

    /// <summary>
    /// The first Enter shows the focus ring, the second opens the hall and the third the list.
    /// </summary>
    GameList OpenList()
    {
        Press(Keys.Enter, Keys.Enter, Keys.Enter);
        return host.Get(List).GetComponent<GameList>()!;
    }

    string PathOf(int puzzle) => GameInformation.instance.Game_All_Puzzle_Image[0][puzzle];

    /// <summary>
    /// An own photo lies under "pictures" in the data folder, at the painting's own path with the
    /// photo's extension in lower case.
    /// </summary>
    string OwnFile(int puzzle, string ext = ".png") => Path.Combine(data.Path, "pictures", PathOf(puzzle) + ext);

    /// <summary>
    /// Only raises the question; the steps give it time to open. Nothing is copied until Answer
    /// taps BtnYes.
    /// </summary>
    void Drop(string file)
    {
        host.Scene.Input.DropFile(file);
        host.StepSeconds(0.6f);
    }

    void Answer(string button)
    {
        host.Tap(Question + "/Inbox/" + button);
        host.StepSeconds(0.4f);
    }

    /// <summary>Frames until the worker has done its part and the screen shows it (or 20 s of real time).</summary>
    void StepUntil(Func<bool> shown)
    {
        // Real time, since stepping the host moves only the game's clock. The short sleep in the
        // loop leaves the worker time to run.
        var clock = Stopwatch.StartNew();
        while (!shown() && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            host.Step();
            Thread.Sleep(2);
        }
        // Calls the condition once more, so it must have no side effects. After a timeout this is
        // what fails the test.
        Assert.True(shown(), "the change never showed");
    }

    /// <summary>The colour in the middle of the preview tile that shows the picture's top-left piece.</summary>
    static Color32 TopLeftPiece(Node page)
    {
        // The first child is the top-left tile of the preview, and its middle pixel stays clear of
        // the tile's edges.
        var box = page.Find("PictureFrame/SlideBox")!;
        var picture = box.GetChild(0).Image!.Picture!;
        return picture.GetPixel(picture.Width / 2, picture.Height / 2);
    }

    [Fact]
    public void Yes_on_the_list_page_copies_the_photo_the_preview_shows_it_and_restore_brings_the_painting_back()
    {
        var list = OpenList();
        int puzzle = list.ShownPuzzle;
        // Puzzle numbers run on through the halls while the pages count from 0: if the hall
        // started at 9, puzzle 10 would be page 1.
        var page = list.Slider_instPans[puzzle - list.ThemeStartNumber];
        var painted = TopLeftPiece(page);
        var restore = page.Find("BtnRestorePicture")!;
        Assert.False(restore.ActiveSelf);
        int stars = GameInformation.instance.Game_Puzzle_Get_Star[0][puzzle];

        var photo = Photo();
        Drop(photo);
        Assert.True(host.Get(Question).ActiveSelf);
        var title = OwnPhotoDrop.ReadableTitle(GameInformation.instance.Game_Puzzle_Title[0][puzzle]);
        Assert.Equal("Use this photo for\n" + title + "?", host.Get(Question + "/Inbox/Text").Text!.Value);

        Answer("BtnYes");
        // The restore button appears once the photo is in use, so it serves as the sign that the
        // worker is done.
        StepUntil(() => restore.ActiveSelf);
        Assert.Equal(File.ReadAllBytes(photo), File.ReadAllBytes(OwnFile(puzzle)));
        // No half-written temporary file may stay beside the copy.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(OwnFile(puzzle))!, "*.tmp"));
        // In a 3 × 3 cut the middle of the first piece lies a sixth of the way across the square,
        // near column 66 of the photo, which is red.
        Assert.Equal(Red, TopLeftPiece(page));
        Assert.False(host.Get(Question).ActiveSelf);
        // Only the picture changed.
        Assert.Equal(stars, GameInformation.instance.Game_Puzzle_Get_Star[0][puzzle]);
        Assert.Equal(7, store.GetInt("Game_Key_Total"));

        host.Tap(restore);
        StepUntil(() => !restore.ActiveSelf);
        Assert.False(File.Exists(OwnFile(puzzle)));
        Assert.Equal(painted, TopLeftPiece(page));
    }

    [Fact]
    public void A_photo_dropped_on_the_board_shows_on_its_tiles_at_once_and_on_the_page_beneath()
    {
        var list = OpenList();
        Press(Keys.Enter);
        host.StepSeconds(5f);
        var playing = host.Get(Play).GetComponent<Playing>()!;
        Assert.Equal(PuzzleState.InPlay, playing.state);
        // Slides some tiles first, so that a board rebuilt or reset by the new picture would
        // differ in cells or move count.
        Press(Keys.Left, Keys.Up, Keys.Right, Keys.Down);
        int moves = playing.move_counter;
        // ToList takes a snapshot. Left lazy, the query would read the cells again at the check
        // and compare the board with itself.
        var cells = playing.block_list.Select(t => t.GetComponent<Block>()!.coord).ToList();

        Drop(Photo("photo.PNG"));
        Answer("BtnYes");
        // Looks a tile up by its home cell, because after the shuffle it can lie anywhere on the
        // board.
        var topLeft = playing.block_list.Select(t => t.GetComponent<Block>()!).First(b => b.startingCoord == new Cell(0, 0));
        StepUntil(() => topLeft.Node.Image!.Picture is { } p && p.GetPixel(p.Width / 2, p.Height / 2) == Red);

        var topRight = playing.block_list.Select(t => t.GetComponent<Block>()!).First(b => b.startingCoord == new Cell(playing.blocksPerLine_x - 1, 0));
        var pr = topRight.Node.Image!.Picture!;
        // The top-right piece comes from the right half of the square, so it must be blue. Both
        // colours together show that the photo was cut up, not laid whole on each tile.
        Assert.Equal(Blue, pr.GetPixel(pr.Width / 2, pr.Height / 2));
        // The board as it stood: the same tiles in the same cells, the same moves.
        Assert.Equal(cells, playing.block_list.Select(t => t.GetComponent<Block>()!.coord).ToList());
        Assert.Equal(moves, playing.move_counter);
        Assert.Equal(PuzzleState.InPlay, playing.state);
        Assert.True(File.Exists(OwnFile(playing.PuzzleNumber)), "an upper-case extension is kept in lower case");

        var page = list.Slider_instPans[playing.PuzzleNumber - list.ThemeStartNumber];
        Assert.True(page.Find("BtnRestorePicture")!.ActiveSelf);
        Assert.Equal(Red, TopLeftPiece(page));
    }

    [Theory]
    [InlineData("No")]
    [InlineData("Escape")]
    public void No_or_the_back_key_closes_the_question_and_writes_nothing(string answer)
    {
        var list = OpenList();
        Drop(Photo());
        if (answer == "No") Answer("BtnNo");
        else { host.Back(); host.StepSeconds(0.4f); }

        Assert.False(host.Get(Question).ActiveSelf);
        // The folder itself must be missing: it is not even created before a Yes.
        Assert.False(Directory.Exists(Path.Combine(data.Path, "pictures")));
        // The back key closed the question only; the list is still on screen.
        Assert.True(host.Get(List).ActiveSelf);
        Assert.False(list.Slider_instPans[0].Find("BtnRestorePicture")!.ActiveSelf);
    }

    [Theory]
    [InlineData("notes.png", "text", "not an image")]
    [InlineData("cut.png", "truncated", "truncated")]
    [InlineData("empty.jpg", "empty", "empty or not a regular file")]
    [InlineData("pipe.png", "fifo", "empty or not a regular file")]
    [InlineData("photo.gif", "png", "not a .png, .jpg or .jpeg file")]
    [InlineData("gone.png", "missing", "missing")]
    public void A_file_that_fails_the_pictures_folder_checks_is_refused_with_a_toast_and_nothing_is_written(string name, string kind, string reason)
    {
        OpenList();
        var file = files.File(name);
        // Makes the file that each row names. "missing" has no case here, so that path is dropped
        // without a file behind it.
        switch (kind)
        {
            case "text": File.WriteAllText(file, "not a picture at all"); break;
            // Half of a real PNG: it begins as an image should, and only reading on shows that the
            // rest is gone.
            case "truncated": { var png = File.ReadAllBytes(Photo()); File.WriteAllBytes(file, png[..(png.Length / 2)]); break; }
            case "empty": File.WriteAllBytes(file, []); break;
            case "fifo":
                // A named pipe has no content of its own, and opening one to read normally blocks
                // until someone writes. It must be refused before that. The row needs the mkfifo
                // command.
                using (var mkfifo = Process.Start("mkfifo", file)) mkfifo.WaitForExit();
                break;
            // A good picture under a .gif name, so only the extension can be the reason for
            // refusing it.
            case "png": File.Copy(Photo(), file); break;
        }
        Drop(file);
        // The question comes for a bad file too; the checks run after the Yes.
        Answer("BtnYes");
        StepUntil(() => toasts.Shown.Any(t => t.StartsWith("This photo cannot be used", StringComparison.Ordinal)));

        Assert.Contains(toasts.Shown, t => t.StartsWith("This photo cannot be used: " + reason, StringComparison.Ordinal));
        // An empty folder is allowed, a file in it is not. The first test also keeps the listing
        // from throwing when there is no folder.
        Assert.False(Directory.Exists(Path.Combine(data.Path, "pictures")) &&
                     Directory.EnumerateFiles(Path.Combine(data.Path, "pictures"), "*", SearchOption.AllDirectories).Any());
    }

    [Fact]
    public void A_photo_dropped_on_the_map_asks_nothing_and_says_where_it_belongs()
    {
        Drop(Photo());
        Assert.False(host.Get(Question).ActiveSelf);
        // No StepUntil is needed here: the toast must have come within the steps that Drop takes.
        Assert.Contains(toasts.Shown, t => t.StartsWith("Drop a photo on a puzzle's page or on its board", StringComparison.Ordinal));
    }

    [Fact]
    public void A_title_in_two_parts_reads_as_one_line()
    {
        // The two parts change places: the second, "Bar Harbor, Maine", comes first and the first
        // follows in round brackets. A title without parts stays as it is.
        Assert.Equal("Bar Harbor, Maine (USA)", OwnPhotoDrop.ReadableTitle("USA ]\n[ Bar Harbor, Maine"));
        Assert.Equal("Kyoto", OwnPhotoDrop.ReadableTitle("Kyoto"));
    }
}
