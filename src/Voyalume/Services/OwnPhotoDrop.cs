using Voyalume.Catalogue;
using Voyalume.Content;
using Voyalume.Content.Sound;
using Voyalume.Motion;
using Voyalume.Play;
using Voyalume.Platform.Nodes;
using Voyalume.Screens;

namespace Voyalume.Services;

/// <summary>
/// A photo dropped onto the window while a puzzle's play screen or its list page shows: asks
/// whether it is to be that puzzle's picture, and on Yes has it checked and copied into the
/// pictures folder on a worker, then shows it on the board and in the list at once. Stars,
/// moves and prices stay as they were: only the picture changes.
/// </summary>
public sealed class OwnPhotoDrop : Component
{
    /// <summary>The question (a fade dialog with "Inbox/Text", "Inbox/BtnYes" and "Inbox/BtnNo").</summary>
    public Node? PopOwnPhoto;

    /// <summary>The screens' container, searched for the screen on top and for the screens to refresh.</summary>
    public Node? GameRoom;

    string? droppedFile;
    int theme, puzzle;
    Task<PhotoChange>? copying;

    public bool IsOwnPhotoPop { get; private set; }

    IOwnPhotos? Photos => Scene.Services.Pictures as IOwnPhotos;

    protected override void Awake() => Scene.Input.FileDropped += OnFileDropped;

    protected override void OnDestroy()
    {
        if (Node.Scene != null) Node.Scene.Input.FileDropped -= OnFileDropped;
    }

    void OnFileDropped(string file)
    {
        // One photo at a time: a second file of the same drop, or one dropped while asking, waits for nothing.
        if (IsOwnPhotoPop || copying != null || PopOwnPhoto == null || Photos == null) return;
        if (!PuzzleOnTop(out theme, out puzzle))
        {
            Scene.Services.Toast.Show("Drop a photo on a puzzle's page or on its board to use it as that puzzle's picture");
            return;
        }
        droppedFile = file;
        var text = PopOwnPhoto.Find("Inbox/Text")?.Text;
        if (text != null) text.Value = "Use this photo for\n" + ReadableTitle(GameInformation.instance.Game_Puzzle_Title[theme][puzzle]) + "?";
        IsOwnPhotoPop = true;
        Sound(SystemSounds.Tap);
        Sound(SystemSounds.DialogOpen);
        DialogAnimation.FadeOpen(PopOwnPhoto);
    }

    /// <summary>The catalogue's two-part titles ("USA ]\n[ Bar Harbor, Maine") as one line: "Bar Harbor, Maine (USA)".</summary>
    public static string ReadableTitle(string title)
    {
        var parts = title.Split(["]\n[", "] \n [", "]\n ["], StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        return parts.Length == 2 ? parts[1] + " (" + parts[0] + ")" : title.Replace('\n', ' ');
    }

    /// <summary>The puzzle of the play screen or list page fully shown on top, with no full-window layer over it.</summary>
    bool PuzzleOnTop(out int t, out int p)
    {
        t = p = 0;
        if (GameRoom == null || ModalOverlay.IsShown(Scene)) return false;
        for (int i = GameRoom.ChildCount - 1; i >= 0; i--)
        {
            var screen = GameRoom.GetChild(i);
            if (!screen.ActiveSelf || screen.IsDestroyed) continue;
            if (screen.GroupAlpha < 1f) return false;
            if (screen.GetComponent<Playing>() is { } play)
            {
                (t, p) = (play.ThemeNumber, play.PuzzleNumber);
                return true;
            }
            if (screen.GetComponent<GameList>() is { isAble: true } list)
            {
                (t, p) = (list.ThemeNumber, list.ShownPuzzle);
                return true;
            }
            return false;
        }
        return false;
    }

    public void OnClick_Yes()
    {
        if (!IsOwnPhotoPop) return;
        Close();
        if (droppedFile != null && Photos is { } photos)
            copying = photos.UseOwnPhotoAsync(GameInformation.instance.Game_All_Puzzle_Image[theme][puzzle], droppedFile);
        droppedFile = null;
    }

    public void OnClick_No()
    {
        if (!IsOwnPhotoPop) return;
        Close();
        droppedFile = null;
    }

    void Close()
    {
        IsOwnPhotoPop = false;
        Sound(SystemSounds.Tap);
        Sound(SystemSounds.DialogClose);
        if (PopOwnPhoto != null) DialogAnimation.FadeClose(PopOwnPhoto, DialogAnimation.Deactivate(PopOwnPhoto));
    }

    static void Sound(int n) => EffectSound.instance?.SystemSound(n);

    protected override void Update()
    {
        if (IsOwnPhotoPop && Scene.Input.BackPressed) OnClick_No();
        if (copying is not { IsCompleted: true } done) return;
        copying = null;
        var change = done.IsCompletedSuccessfully ? done.Result : PhotoChange.Failed(done.Exception?.GetBaseException().Message ?? "failed");
        if (change.Problem != null)
        {
            Scene.Services.Toast.Show("This photo cannot be used: " + change.Problem);
            return;
        }
        Show(change);
    }

    /// <summary>The new picture on every screen of the puzzle still alive: its board, and its page in the list beneath.</summary>
    void Show(PhotoChange change)
    {
        if (GameRoom == null) return;
        foreach (var screen in GameRoom.Children)
        {
            if (screen.IsDestroyed) continue;
            if (screen.GetComponent<Playing>() is { } play && play.ThemeNumber == theme && play.PuzzleNumber == puzzle && change.Full != null)
                play.ShowPicture(change.Full);
            if (screen.GetComponent<GameList>() is { } list && list.ThemeNumber == theme && change.Preview != null)
                list.ShowPicture(puzzle, change.Preview, change.Own);
        }
    }
}
